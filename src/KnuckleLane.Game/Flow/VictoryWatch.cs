using KnuckleLane.Engine;

namespace KnuckleLane.Game.Flow;

/// <summary>The level's outcome: detects victory once the waves are done and no enemy is left, and announces it once.</summary>
public sealed class VictoryWatch : Component
{
    public static bool is_game_ended;
    public static int total_enemies_killed;
    public static bool waves_completed;

    public bool is_game_status;
    public ScreenFade? fade_image;

    internal static void ResetLevel()
    {
        is_game_ended = false;
        total_enemies_killed = 0;
        waves_completed = false;
    }

    protected override void Awake() => ResetLevel();
    protected override void Start() => ResetLevel();

    protected override void Update()
    {
        // dead enemies are re-tagged, so only the living or not yet removed count
        if (!waves_completed || Runtime.AnyWithTag("Enemy")) return;
        GameObject.SendMessageUpwards("make_controls_false");
        if (fade_image != null)
        {
            fade_image.GameObject.SetActive(true);
            fade_image.Fade(show: true, duration: 1f);
        }
        waves_completed = false;
    }

    public void game_lost_called()
    {
        is_game_status = false;
        call_game_end();
    }

    public void game_win_called()
    {
        is_game_status = true;
        call_game_end();
    }

    /// <summary>The victory fade has completed.</summary>
    public void g_w_c() => game_win_called();

    public void call_game_end()
    {
        is_game_ended = true;
        GameObject.SendMessageUpwards("game_ended", is_game_status);
    }
}
