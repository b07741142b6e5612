using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Flow;

/// <summary>The first-level hints: the movement hint on a first start, then the later steps.</summary>
public sealed class FirstLevelTutorial : Component
{
    /// <summary>Set once the movement hint has been shown in this run.</summary>
    public static bool shown;

    public GameObject? movement_hint;
    public GameObject? second_hint;

    internal static void Reset() => shown = false;

    protected override void Start()
    {
        if (Settings.GetInt(StoreKeys.tut) != 0) return;
        movement_hint?.SetActive(true);
        Settings.SetInt(StoreKeys.tut, 1);
        shown = true;
    }

    public void shoot_tut() => Settings.SetInt(StoreKeys.tut, 4);

    public void complete_tut()
    {
        Settings.SetInt(StoreKeys.tut, 5);
        second_hint?.SetActive(false);
    }
}
