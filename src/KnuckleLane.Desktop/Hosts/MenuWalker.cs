using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Promotion;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Desktop.Hosts;

/// <summary>
/// The autoplay bot's way through the screens: on from the boot screen and the menus into the newest unlocked
/// level, past prompts and advertisements as a player would, and, after a level's result has been read for a few
/// seconds, on to the next level (or the same one again after a loss). Buttons are pressed by their names, a few
/// frames apart, as a hand on a mouse would; they are looked up among the objects of their names, not the whole scene.
/// </summary>
sealed class MenuWalker
{
    /// <summary>How long a result stays on screen before the bot goes on.</summary>
    const int ReadResultFrames = 300;
    const int FramesBetweenPresses = 12;

    /// <summary>What stands in the way, closed first, in this order.</summary>
    static readonly string[] Closers =
    [
        "language_choice_1", "language_close_button", "doubled_ok_button",
        "share_ok_button", "rank_ok_button", "no_button", "close_button", "help_close_button", "store_close_button",
    ];

    readonly Runtime _rt;
    readonly NamedObjects _named;
    readonly HostInput _input;
    readonly bool _tour;
    int _nextPress;
    int _resultSince = -1;

    /// <param name="tour">False when the run started in a level: it plays that level and stays on its result.</param>
    public MenuWalker(HostInput input, bool tour)
    {
        _rt = input.Runtime;
        _named = new NamedObjects(_rt);
        _input = input;
        _tour = tour;
    }

    /// <summary>True when a screen other than the fight has this frame (the fight's input waits).</summary>
    public bool Step(int frame)
    {
        // advertisements are closed as soon as they can be, never followed: a bot opens no browser
        if (Visible(PromotionPanels.InterstitialClose)) return Press(PromotionPanels.InterstitialClose, frame);
        if (Visible(DemoAdPanels.CloseButton)) return Press(DemoAdPanels.CloseButton, frame);
        // an advertisement on screen holds everything: until its close button comes, or its video has played to its end
        if (Shown(DemoAdPanels.Interstitial) || Shown(DemoAdPanels.Video)) return true;
        if (Visible("start_button")) return Press("start_button", frame);
        if (_rt.Scenes.ActiveScene == "1" && !Result()) { _resultSince = -1; return false; }
        if (!_tour) return true;
        foreach (var name in Closers)
            if (Visible(name)) return Press(name, frame);
        if (Result()) return AfterResult(frame);
        if (Shown("main_menu_panel")) return Press("play_button", frame);
        if (Shown("character_selection")) return Press("select_fighter_button", frame);
        if (Shown("level_selection_panel"))
        {
            var newest = "level_button_" + GameData.Instance.LevelsUnlocked.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return Press(Visible(newest) ? newest : "play_level_button", frame);
        }
        return true;
    }

    bool AfterResult(int frame)
    {
        if (_resultSince < 0) _resultSince = frame;
        if (frame - _resultSince < ReadResultFrames) return true;
        return Press(Shown("level_success_panel") ? "next_button" : "restart_button", frame);
    }

    bool Result() => Shown("level_success_panel") || Shown("level_fail_panel");

    bool Shown(string panel) => _named.Find(panel) != null;

    bool Visible(string button) => _named.Find(button) is { } o && o.GetComponent<Button>() is { Interactable: true };

    bool Press(string button, int frame)
    {
        if (frame < _nextPress) return true;
        _input.Click(button);
        _nextPress = frame + FramesBetweenPresses;
        return true;
    }
}
