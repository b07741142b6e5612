using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Menus;

/// <summary>The main menu: its first-run keys, and the level buttons that start a level through the loading panel.</summary>
public sealed class main_menu_1 : Component
{
    public const string LevelScene = "1";

    /// <summary>True when a level's next button leads back: the menu then opens on level selection.</summary>
    public static bool coming_from_inner_scene;
    public static int mission_no;

    public GameObject? loading_panel;

    internal static void Reset()
    {
        coming_from_inner_scene = false;
        mission_no = 0;
    }

    protected override void Awake() => FirstRunKeys.MainMenu();

    /// <summary>Starts level <paramref name="level"/>: the number first, then the level scene behind the loading panel.</summary>
    public void level_btn_pressed(int level)
    {
        game_data.Instance.level_no = level;
        if (loading_panel == null) { Log.Error("no loading panel to start the level through", GameObject); return; }
        loading_panel.SetActive(true);
        loading_panel.SendMessage("start_loading", LevelScene, requireReceiver: true);
    }
}
