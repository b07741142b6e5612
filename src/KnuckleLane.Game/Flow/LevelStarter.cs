using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Platform;
using KnuckleLane.Game.Promotion;

namespace KnuckleLane.Game.Flow;

/// <summary>
/// Builds the chosen level when the level scene is created: the selected fighter, a stage layout by level number,
/// the input manager, and holds the world frozen behind the start panel until the start button.
/// </summary>
public sealed class LevelStarter : Component
{
    public GameObject? JoyStick;
    public GameObject? VocalsSound;
    public GameObject? CameraObject;
    public GameObject? LevelStartPanel;
    public GameObject? IngamePanel;
    /// <summary>Fighter templates by fighter number; entry 0 is not used by the selection.</summary>
    public Template?[] Fighters = Array.Empty<Template?>();
    /// <summary>Stage layouts; the last one belongs to level 21 alone.</summary>
    public Template?[] Levels = Array.Empty<Template?>();
    /// <summary>The layout of a level that has one of its own (a boss's street); -1 where the rule draws one.</summary>
    public int FixedLayout = -1;
    /// <summary>The index of the layout the level is fought on, once spawned.</summary>
    public int LayoutSpawned { get; private set; } = -1;
    public bool OnceCalled;

    /// <summary>Alternates on every level start of the run; every second start asks for the custom interstitial.</summary>
    public static bool Toggle;

    static LevelStarter() => ProcessWideState.Register(Reset);

    internal static void Reset() => Toggle = false;

    FloatingJoystick? Handler => JoyStick?.GetComponent<FloatingJoystick>();

    protected override void Awake()
    {
        if (Handler is { } handler) handler.CanUseJoystick = false;
        else Log.Error("no joystick handler to hold until the start", GameObject);
        TimeScaleOwner.Hold(TimeHolders.StartPanel);
        LevelStartPanel?.SetActive(true);
        SpawnFighter();
        SpawnLayout();
        if (GameObject.Instantiate("InputManager", Vector3.Zero, Quaternion.Identity) == null)
            Log.Error("the level has no input manager", GameObject);
        BannerManager.Instance.ShowBanner();
        if (Toggle)
        {
            Advertising.Mediation.ShowCustomInterstitial();
            Toggle = false;
        }
        else Toggle = true;
    }

    protected override void Start() => CameraObject?.SetActive(true);

    void SpawnFighter()
    {
        var n = GameData.Instance.CharacterSelected;
        var fighter = n >= 0 && n < Fighters.Length ? Fighters[n] : null;
        if (fighter == null) { Log.Error($"no fighter template number {n}", GameObject); return; }
        GameObject.Instantiate(fighter, Transform.Position, Quaternion.Identity);
    }

    void SpawnLayout()
    {
        var index = FixedLayout >= 0 ? FixedLayout : LayoutIndex(GameData.Instance.LevelNo, Levels.Length, Random);
        var layout = index >= 0 && index < Levels.Length ? Levels[index] : null;
        if (layout == null) { Log.Error($"no stage layout {index}", GameObject); return; }
        GameObject.Instantiate(layout, Vector3.Zero, Quaternion.Identity);
        LayoutSpawned = index;
    }

    /// <summary>Level 21 takes the last layout; above 3 any but the last, at random; otherwise the level's own.</summary>
    public static int LayoutIndex(int level, int count, GameRandom random)
    {
        if (level == 21) return count - 1;
        if (level > 3) return random.Range(0, count - 1);
        return level;
    }

    public void ShowAdWithoutDateChecker(string ad_is) => AdRequests.Interstitial(ad_is);
    public void ShowAdWithDateChecker(string ad_is) => AdRequests.Gated(LevelStartReleaseGate.DevRelease, ad_is);
    public void ShowBanner() => BannerManager.Instance.ShowBanner();
    public void HideBanner() => BannerManager.Instance.HideBanner();

    /// <summary>The start button: releases time and the joystick, once.</summary>
    public void StartTheGame()
    {
        if (OnceCalled) return;
        OnceCalled = true;
        BannerManager.Instance.HideBanner();
        LevelStartPanel?.SetActive(false);
        IngamePanel?.SetActive(true);
        VocalsSound?.SetActive(true);
        TimeScaleOwner.Release(TimeHolders.StartPanel);
        if (Handler is { } handler) handler.CanUseJoystick = true;
    }
}
