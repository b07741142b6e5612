using System.Collections.Concurrent;
using System.Reflection;

namespace KnuckleLane.Engine;

/// <summary>Which of the per-frame steps a kind of component overrides, so the frame loop calls only those.</summary>
internal static class FrameSteps
{
    [Flags]
    public enum Step { None = 0, Fixed = 1, Update = 2, Late = 4 }

    static readonly ConcurrentDictionary<Type, Step> ByType = new();

    public static Step Of(Type type) => ByType.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Component.FixedUpdate)) ? Step.Fixed : Step.None) |
        (Overrides(t, nameof(Component.Update)) ? Step.Update : Step.None) |
        (Overrides(t, nameof(Component.LateUpdate)) ? Step.Late : Step.None));

    static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)!
            .DeclaringType != typeof(Component);
}
