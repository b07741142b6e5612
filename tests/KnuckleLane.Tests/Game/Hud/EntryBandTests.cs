using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Presentation;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Hud;

/// <summary>The in-play screen leaves the street clear where the enemies walk in from the right.</summary>
public sealed class EntryBandTests
{
    /// <summary>Above a tall thug's head, so a face is never under a button either.</summary>
    const float HeadHeight = 2f;

    [Theory]
    [InlineData(1)]
    [InlineData(21)]
    public void No_drawn_button_or_counter_covers_the_band_between_the_fighter_and_the_enemies_entries(int level)
    {
        // the on-screen controls drawn, as for a player who uses the pointer
        using var shipped = new ShippedLevel(level, before: () => Settings.SetString(StoreKeys.TouchControls, TouchControlsDisplay.Always));
        var runtime = shipped.Runtime;
        var camera = Camera.Main!;
        var rig = runtime.FindObjectOfType<CameraFollow>()!;
        var size = new Vector2(1280f, 720f);

        // from the fighter to the screen's right edge, between the feet at the nearest entry and the heads at the farthest
        var fighterX = camera.WorldToViewport(shipped.Fighter.Transform.Position).X * size.X;
        float bottom = float.MaxValue, top = float.MinValue;
        foreach (var entry in rig.PositionForEnemy)
        {
            var feet = entry.Transform.Position with { Y = 0f };
            bottom = MathF.Min(bottom, camera.WorldToViewport(feet).Y * size.Y);
            top = MathF.Max(top, camera.WorldToViewport(feet + new Vector3(0f, HeadHeight, 0f)).Y * size.Y);
        }
        Assert.InRange(bottom, 60f, top - 150f);

        var drawn = runtime.Interface.CollectGraphics();
        Assert.Contains(drawn, g => g.GameObject.Name == "Punch_Button");
        foreach (var g in drawn)
        {
            var r = UiRect.Of(g.GameObject).ReferenceRect;
            var covers = r.XMax > fighterX && r.X < size.X && r.YMax > bottom && r.Y < top;
            Assert.False(covers, $"{g.GameObject.Name} at {r} covers the entry band {fighterX:0}..{size.X:0} x {bottom:0}..{top:0}");
        }
    }
}
