/*
 * Tests the screen registry and the kill box in a bare world with one small scene instead of a
 * shipped level. The constructor clears process-wide state, opens the trace and loads the scene;
 * Dispose clears that state again, so nothing static passes to the next test. Messages are checked
 * through the shared trace writer.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;

namespace KnuckleLane.Tests.Game.Hud;

public sealed class ScreenRegistryTests : IDisposable
{
    readonly TestWorld _w = new();
    readonly StringWriter _trace = new();

    public ScreenRegistryTests()
    {
        ProcessWideState.Reset();
        _w.Runtime.Trace.Open(_trace);
        // The scene builds nothing, but it must be registered and loaded so that there is an
        // active scene for the kill box to restart.
        _w.Runtime.Scenes.Register("arena", _ => { });
        _w.Runtime.Scenes.Load("arena");
    }

    public void Dispose()
    {
        ProcessWideState.Reset();
        _w.Dispose();
    }

    [Fact]
    public void The_registry_shows_a_screen_by_name_hides_the_rest_and_reports_screens_without_a_root()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        var manager = new GameObject("ui").AddComponent<UIManager>(m => m.UIMenus =
        [
            new UiScreen { UIName = "A", UIGameobject = a },
            new UiScreen { UIName = "B", UIGameobject = b },
            new UiScreen { UIName = "ghost" },
        ]);
        // No menu has been asked for yet: adding the manager is enough to hide the screens and
        // report the one without an object.
        Assert.False(a.ActiveSelf);
        Assert.Contains("Null ref found in UI with name: ghost", _trace.ToString());

        manager.ShowMenu("B");
        Assert.True(b.ActiveSelf);
        Assert.False(a.ActiveSelf);
        manager.ShowMenu("ghost");
        Assert.Contains("no menu found with name: ghost", _trace.ToString());
        manager.CloseMenu("B");
        Assert.False(b.ActiveSelf);
    }

    [Fact]
    public void A_fighter_falling_into_the_kill_box_is_removed_and_the_scene_starts_again_after_the_fade()
    {
        var fade = new GameObject("fade").AddComponent<Image>();
        var fader = fade.GameObject.AddComponent<UIFader>(f => f.Img = fade);
        new GameObject("ui").AddComponent<UIManager>(m => m.UIFader = fader);
        var box = new GameObject("pit");
        box.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(4f, 1f, 4f); });
        box.AddComponent<KillBox>(k => k.RestartOnPlayerKill = true);
        var fighter = new GameObject("fighter") { Tag = "Player" };
        fighter.Transform.Position = new Vector3(0f, 3f, 0f);
        fighter.AddComponent<Rigidbody>();
        fighter.AddComponent<SphereCollider>(c => c.Radius = 0.3f);

        var loads = 0;
        // Registering the name again puts a counting loader in place after the first load, so only
        // a restart is counted.
        _w.Runtime.Scenes.Register("arena", _ => loads++);
        // Leaves 120 steps for the fall, the fade and the reload, and stops at the first load.
        for (var i = 0; i < 120 && loads == 0; i++) _w.Step();

        Assert.True(fighter.IsDestroyed);
        Assert.Equal(1, loads);
        // The picture must be almost opaque when the scene loads, which shows that the fade ran
        // before the restart.
        Assert.InRange(fade.Color.A, 0.9f, 1f);
    }
}
