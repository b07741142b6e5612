/*
 * Plays the shipped menu and a shipped level with the sound setting on or off and judges the
 * result from two sides: the trace lines written for sounds and the volumes of the live voices.
 * The switch is stored before the menu or level is built, through the callback each constructor
 * takes. Music is exempt from the silence in both checks.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Effects;
using KnuckleLane.Game.Content.Stage;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;
using KnuckleLane.Tests.Game.Levels;
using KnuckleLane.Tests.Game.Menus;

namespace KnuckleLane.Tests.Game.Presentation;

/// <summary>The sound switch in the shipped menu and level: on, the menus click; off, no effect of any kind is heard and nothing is logged for it.</summary>
public sealed class SoundSwitchTests
{
    /// <summary>
    /// Builds the menu on a store with the language chosen and three levels unlocked, then opens
    /// the trace, which therefore holds what is written after the menu is up.
    /// </summary>
    static ShippedMenu Menu(bool soundOff, StringWriter trace)
    {
        var menu = new ShippedMenu(() =>
        {
            Settings.SetInt(StoreKeys.LanguageSelected, 1);
            Settings.SetInt(StoreKeys.LevelsUnlocked, 3);
            // The stored value is inverted from what its key suggests: Yes under Sound turns the
            // sound off.
            if (soundOff) Settings.SetString(StoreKeys.Sound, StoreKeys.Yes);
        });
        menu.Runtime.Trace.Open(trace);
        return menu;
    }

    /// <summary>
    /// Picks trace lines by matching the raw JSON text, so the match depends on there being no
    /// space after the colon.
    /// </summary>
    static string[] Lines(StringWriter trace, string type) =>
        trace.ToString().Split('\n').Where(l => l.Contains($"\"type\":\"{type}\"", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// Demands at least one sound line, so an empty trace cannot pass as silence. Music lines alone
    /// would still pass, so the callers also assert that an effect or a voice was traced.
    /// </summary>
    static void AssertNothingHeardButMusic(StringWriter trace)
    {
        var sounds = Lines(trace, "sound");
        Assert.NotEmpty(sounds);
        Assert.All(sounds.Where(l => !l.Contains("\"kind\":\"music\"")), l => Assert.Contains("\"played\":false", l));
        Assert.DoesNotContain(Lines(trace, "log"), l => l.Contains("no sfx found", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("play_button")]
    [InlineData("fighters_button")]
    [InlineData("weapons_button")]
    [InlineData("store_button")]
    [InlineData("settings_button")]
    public void A_menu_button_clicks(string button)
    {
        var trace = new StringWriter { NewLine = "\n" };
        using var menu = Menu(soundOff: false, trace);
        menu.Click(button);
        Assert.Contains(Lines(trace, "sound"), l => l.Contains("\"name\":\"click\",\"kind\":\"interface\",\"played\":true"));
    }

    [Fact]
    public void With_sound_off_the_menu_its_clicks_and_its_fighters_landing_are_silent()
    {
        var trace = new StringWriter { NewLine = "\n" };
        using var menu = Menu(soundOff: true, trace);
        menu.Click("play_button");
        // Gives the fighters time to land, which the Land assertion below relies on.
        menu.World.StepSeconds(2f);
        menu.Click("back_button");
        menu.Click("store_button");
        Assert.Contains(Lines(trace, "sound"), l => l.Contains("\"name\":\"Land\""));
        AssertNothingHeardButMusic(trace);
        // The trace tells what was refused; this also checks that no voice outside the music
        // output has any volume.
        Assert.True(menu.Runtime.Audio.Voices.All(v => v.Volume == 0f || v.Source.Output?.Name == "Music"));
    }

    [Fact]
    public void With_sound_off_a_level_its_blows_clicks_and_the_fighters_shout_are_silent_and_log_nothing()
    {
        using var level = new ShippedLevel(before: () => Settings.SetString(StoreKeys.Sound, StoreKeys.Yes));
        // Six punches, 20 frames apart, spread the blows over two seconds.
        for (var i = 0; i < 6; i++)
        {
            level.Press("Punch");
            level.Frame(20);
        }
        level.Click("pause_button");
        level.Click("resume_button");
        level.Runtime.FindObjectOfType<CarriedWeapon>()!.PlayerVoiceWaveEnd();
        // the fire storm's blasts and the jet overhead play on their own sources
        var at = level.Fighter.Transform.Position;
        level.Runtime.Instantiate(FireStorm.Template, at, Quaternion.Identity)!.GetComponent<AudioSource>()!.Play();
        level.Runtime.Instantiate(AirStrike.Template, at, Quaternion.Identity);
        level.Frame(60);
        AssertNothingHeardButMusic(level.Trace);
        // Proves the shout was really attempted, so its silence is not just absence.
        Assert.Contains(level.TraceLines("sound"), l => l.Contains("\"kind\":\"voice\""));
        // Collecting clip names rather than a yes or no makes a failure show which clips were
        // heard.
        var audible = level.Runtime.Audio.Voices.Where(v => v.Volume > 0f && v.Source.Output?.Name != "Music").Select(v => v.Clip.Name);
        Assert.Empty(audible);
    }
}
