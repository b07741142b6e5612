using KnuckleLane.Engine;

namespace KnuckleLane.Tests;

/// <summary>A fresh runtime per test: faults rethrown, frames stepped at the headless 1/60 s.</summary>
public sealed class TestWorld : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public TestWorld(ulong seed = 0)
    {
        Runtime = new Runtime(seed) { RethrowFaults = true };
    }

    public Runtime Runtime { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Frame(FrameTime, FrameTime);
    }

    /// <summary>Steps until the scaled clock has advanced by at least this many seconds.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    public void Dispose() => Runtime.Dispose();
}
