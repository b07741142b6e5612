/*
 * Loads the effects scene and uses it as a player would, by pointer and keys. ClickAt and Key turn
 * one action into a press and a release on separate frames. Results are read from the effect_name
 * text, from the live objects and from the spawn lines in the trace, which is opened before the
 * scene loads and so covers the whole test.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Tests.Game.Presentation;

/// <summary>The effect browser scene as it ships, driven by the pointer and the keys.</summary>
public sealed class EffectBrowserTests : IDisposable
{
    readonly TestWorld _w = new();
    readonly StringWriter _trace = new() { NewLine = "\n" };
    readonly GameManagerFX _fx;

    public EffectBrowserTests()
    {
        _w.Runtime.Trace.Open(_trace);
        GameContent.Install(_w.Runtime);
        _w.Runtime.Scenes.Load(EffectsScene.Name);
        _w.Step(2);
        _fx = _w.Runtime.FindObjectOfType<GameManagerFX>()!;
    }

    public void Dispose() { ProcessWideState.Reset(); _w.Dispose(); }

    string Shown => _w.Runtime.Find("effect_name")!.GetComponent<Text>()!.Value;

    /// <summary>A frame as the window runs it: presses last the one frame.</summary>
    void Frame()
    {
        _w.Step();
        _w.Runtime.Input.EndFrame();
    }

    /// <summary>
    /// WorldToViewport gives shares of the screen, scaled here to a 1280 by 720 view: the middle,
    /// (0.5, 0.5), becomes (640, 360).
    /// </summary>
    void ClickAt(Vector3 world)
    {
        var v = Camera.Main!.WorldToViewport(world);
        var at = new Vector2(v.X * 1280f, v.Y * 720f);
        _w.Runtime.Interface.PointerDown(at);
        Frame();
        _w.Runtime.Interface.PointerUp(at);
        Frame();
    }

    void Key(string key)
    {
        _w.Runtime.Input.KeyDown(key);
        Frame();
        _w.Runtime.Input.KeyUp(key);
        Frame();
    }

    /// <summary>
    /// Counts over the whole test so far, so later checks expect running totals.
    /// </summary>
    int Spawns(string effect) => _trace.ToString().Split('\n').Count(l => l.Contains($"\"type\":\"spawn\",\"template\":\"{effect}\""));

    [Fact]
    public void The_arrows_and_their_keys_step_through_the_effects_round_the_list()
    {
        Assert.Equal("[1] " + _fx.Effects[0], Shown);
        ClickAt(_w.Runtime.Find("UI-arrow-right")!.Transform.Position);
        Assert.Equal("[2] " + _fx.Effects[1], Shown);
        // This click only returns to the first effect; the Left key after it wraps to the last
        // one, and X then wraps forward to the first.
        ClickAt(_w.Runtime.Find("UI-arrow-left")!.Transform.Position);
        Key("Left");
        Assert.Equal($"[{_fx.Effects.Length}] " + _fx.Effects[^1], Shown);
        Key("X");
        Assert.Equal("[1] " + _fx.Effects[0], Shown);
    }

    [Fact]
    public void A_click_on_the_street_plays_the_effect_where_it_lands_and_space_plays_it_on_the_fighter()
    {
        var fighter = _w.Runtime.Find("menu_fighter")!.Transform.Position;
        // The spot lies away from the fighter, so an effect played on him would miss the distance
        // check below.
        var spot = fighter + new Vector3(-1f, 0f, 1f);
        ClickAt(spot);
        Assert.Equal(1, Spawns(_fx.Effects[0]));
        var spark = _w.Runtime.Objects.Last(o => o.Name == _fx.Effects[0]);
        Assert.True(Vector3.Distance(spot, spark.Transform.Position) < 0.1f);

        Key("Space");
        Assert.Equal(2, Spawns(_fx.Effects[0]));
    }

    [Fact]
    public void A_click_on_the_instructions_puts_them_away()
    {
        var instructions = _w.Runtime.Find("Instructions")!;
        Assert.True(_w.Runtime.Find("instructions_panel") != null);
        ClickAt(instructions.Transform.Position);
        Assert.True(instructions.IsDestroyed);
        Assert.Null(_w.Runtime.Find("instructions_panel"));
        // The click is used up by the instructions and does not also play an effect on the street
        // behind them.
        Assert.Equal(0, Spawns(_fx.Effects[0]));
    }
}
