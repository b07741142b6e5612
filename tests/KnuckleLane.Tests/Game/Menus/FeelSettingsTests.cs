/*
 * Follows two settings from the click to their effect. The first test clicks in a ShippedMenu and
 * compares each caption with the value stored beside it. The second goes through Shaken, which
 * starts a fresh ShippedLevel for each case and measures the camera, so no case inherits another's
 * shake.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Menu;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Menus;

/// <summary>The settings' rumble strength and screen shake switch: stored under their own keys, missing reads as full and on.</summary>
public sealed class FeelSettingsTests
{
    static string Caption(ShippedMenu menu, string button) => menu.Runtime.Find(button)!.GetComponentInChildren<Text>()!.Value;

    [Fact]
    public void The_rumble_button_steps_from_full_through_off_and_the_shake_button_switches_the_shake_off_and_on()
    {
        using var menu = new ShippedMenu(() => Settings.SetInt(StoreKeys.LanguageSelected, KnuckleLane.Game.Localization.Languages.English));
        // With the key absent, the 100% read below is what a missing value shows, not something
        // stored earlier.
        Assert.False(Settings.HasKey(StoreKeys.RumbleStrength));
        menu.Click("settings_button");
        Assert.Equal("100%", Caption(menu, FeelRow.RumbleButton));
        Assert.Equal("ON", Caption(menu, FeelRow.ShakeButton));

        var seen = new List<(string, float)>();
        // Five clicks make the full cycle: 100% wraps to OFF, then 0.25 is added per click until 1
        // is reached again.
        for (var i = 0; i < 5; i++)
        {
            menu.Click(FeelRow.RumbleButton);
            seen.Add((Caption(menu, FeelRow.RumbleButton), Settings.GetFloat(StoreKeys.RumbleStrength)));
        }
        Assert.Equal([("OFF", 0f), ("25%", 0.25f), ("50%", 0.5f), ("75%", 0.75f), ("100%", 1f)], seen);

        menu.Click(FeelRow.ShakeButton);
        Assert.Equal(("OFF", 0), (Caption(menu, FeelRow.ShakeButton), Settings.GetInt(StoreKeys.ScreenShake)));
        menu.Click(FeelRow.ShakeButton);
        Assert.Equal(("ON", 1), (Caption(menu, FeelRow.ShakeButton), Settings.GetInt(StoreKeys.ScreenShake)));
    }

    /// <summary>How far the level's camera moves from where it follows in the frames after a heavy shake.</summary>
    static float Shaken(bool? shake)
    {
        using var level = new ShippedLevel(before: () =>
        {
            // Null writes nothing and leaves the key missing, which is a different case from
            // false, stored as 0.
            if (shake is { } on) Settings.SetInt(StoreKeys.ScreenShake, on ? 1 : 0);
        });
        var camera = Camera.Main!.Transform;
        CamShake.OnMainCamera(0.3f);
        var most = 0f;
        for (var i = 0; i < 20; i++)
        {
            level.World.Step();
            // The largest offset over the 20 frames is kept, because a shaking camera can pass
            // close to its rest position in any one frame.
            most = MathF.Max(most, camera.LocalPosition.Length());
        }
        return most;
    }

    [Fact]
    public void With_the_shake_switched_off_a_shake_leaves_the_camera_still_and_a_missing_key_shakes()
    {
        Assert.True(Shaken(null) > 0.01f);
        Assert.True(Shaken(true) > 0.01f);
        Assert.Equal(0f, Shaken(false), 5);
    }
}
