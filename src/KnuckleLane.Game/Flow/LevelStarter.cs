using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Platform;
using KnuckleLane.Game.Promotion;

namespace KnuckleLane.Game.Flow;

/// <summary>
/// Builds the chosen level when the level scene is created: the selected fighter, a stage layout by level number,
/// the input manager, and holds the world frozen behind the start panel until the start button.
/// </summary>
public sealed class LevelStarter : Component
{
    public GameObject? Joy_Stick;
    public GameObject? vocals_sound;
    public GameObject? camera_obj;
    public GameObject? level_start_panel;
    public GameObject? ingame_panel;
    /// <summary>Fighter templates by fighter number; entry 0 is not used by the selection.</summary>
    public Template?[] fighters = Array.Empty<Template?>();
    /// <summary>Stage layouts; the last one belongs to level 21 alone.</summary>
    public Template?[] levels = Array.Empty<Template?>();
    public bool once_called;
    public GameObject? ads_obj;
    public IngameGui? gui_script;

    /// <summary>Alternates on every level start of the run; every second start asks for the custom interstitial.</summary>
    public static bool Toggle;

    internal static void Reset() => Toggle = false;

    FloatingJoystick? Handler => Joy_Stick?.GetComponent<FloatingJoystick>();

    protected override void Awake()
    {
        if (Handler is { } handler) handler.Can_Use_Joystick = false;
        else Log.Error("no joystick handler to hold until the start", GameObject);
        gui_script = GameObject.FindWithTag("ingamegui")?.GetComponent<IngameGui>();
        Time.TimeScale = 0f;
        level_start_panel?.SetActive(true);
        SpawnFighter();
        SpawnLayout();
        if (GameObject.Instantiate("InputManager", Vector3.Zero, Quaternion.Identity) == null)
            Log.Error("the level has no input manager", GameObject);
        ads_obj = GameObject.FindWithTag("ads_obj");
        BannerManager.Instance.Show_Banner();
        if (Toggle)
        {
            Advertising.Mediation.ShowCustomInterstitial();
            Toggle = false;
        }
        else Toggle = true;
    }

    protected override void Start() => camera_obj?.SetActive(true);

    void SpawnFighter()
    {
        var n = GameData.Instance.character_selected;
        var fighter = n >= 0 && n < fighters.Length ? fighters[n] : null;
        if (fighter == null) { Log.Error($"no fighter template number {n}", GameObject); return; }
        GameObject.Instantiate(fighter, Transform.Position, Quaternion.Identity);
    }

    void SpawnLayout()
    {
        var index = LayoutIndex(GameData.Instance.level_no, levels.Length, Random);
        var layout = index >= 0 && index < levels.Length ? levels[index] : null;
        if (layout == null) { Log.Error($"no stage layout {index}", GameObject); return; }
        GameObject.Instantiate(layout, Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>Level 21 takes the last layout; above 3 any but the last, at random; otherwise the level's own.</summary>
    public static int LayoutIndex(int level, int count, GameRandom random)
    {
        if (level == 21) return count - 1;
        if (level > 3) return random.Range(0, count - 1);
        return level;
    }

    public void show_ad_without_date_checker(string ad_is) => AdRequests.Interstitial(ad_is);
    public void show_ad_with_date_checker(string ad_is) => AdRequests.Gated(LevelStartReleaseGate.dev_release, ad_is);
    public void Show_Banner() => BannerManager.Instance.Show_Banner();
    public void Hide_Banner() => BannerManager.Instance.Hide_Banner();

    /// <summary>The start button: releases time and the joystick, once.</summary>
    public void start_the_game()
    {
        if (once_called) return;
        once_called = true;
        BannerManager.Instance.Hide_Banner();
        level_start_panel?.SetActive(false);
        ingame_panel?.SetActive(true);
        vocals_sound?.SetActive(true);
        Time.TimeScale = 1f;
        if (Handler is { } handler) handler.Can_Use_Joystick = true;
    }
}
