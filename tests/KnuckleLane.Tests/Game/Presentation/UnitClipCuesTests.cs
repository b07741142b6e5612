/*
 * Taps a punch in a CombatWorld and looks for the Swing sound in the trace within the next 0.3 s
 * of stepped time.
 */
using KnuckleLane.Game.Combat;
using KnuckleLane.Tests.Game.Combat;

namespace KnuckleLane.Tests.Game.Presentation;

public sealed class UnitClipCuesTests : IDisposable
{
    readonly CombatWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void A_punch_s_clip_is_heard_swinging_from_the_fighter_s_model()
    {
        _w.Tap(AttackNames.Punch);
        _w.StepSeconds(0.3f);
        Assert.Contains(_w.TraceLines("sound"), l => l.Contains("\"name\":\"Swing\"", StringComparison.Ordinal));
    }
}
