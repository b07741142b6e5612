using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Flow;

/// <summary>The first-level hints: the movement hint on a first start, then the later steps.</summary>
public sealed class FirstLevelTutorial : Component
{
    /// <summary>Set once the movement hint has been shown in this run.</summary>
    public static bool Shown;

    static FirstLevelTutorial() => ProcessWideState.Register(Reset);

    public GameObject? MovementHint;
    public GameObject? SecondHint;

    internal static void Reset() => Shown = false;

    protected override void Start()
    {
        if (Settings.GetInt(StoreKeys.Tut) != 0) return;
        MovementHint?.SetActive(true);
        Settings.SetInt(StoreKeys.Tut, 1);
        Shown = true;
    }

    public void ShootTut() => Settings.SetInt(StoreKeys.Tut, 4);

    public void CompleteTut()
    {
        Settings.SetInt(StoreKeys.Tut, 5);
        SecondHint?.SetActive(false);
    }
}
