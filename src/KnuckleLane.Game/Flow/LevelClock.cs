using KnuckleLane.Engine;
using KnuckleLane.Game.Hud;

namespace KnuckleLane.Game.Flow;

/// <summary>The level clock: counts play time into the HUD; stands still while frozen and after the outcome.</summary>
public sealed class LevelClock : Component
{
    public float init_time;
    public IngameGui? gui_script;

    protected override void Start()
    {
        init_time = Time.TimeSinceSceneLoaded;
        gui_script ??= GameObject.FindWithTag("ingamegui")?.GetComponent<IngameGui>();
    }

    protected override void Update()
    {
        if (VictoryWatch.is_game_ended || Time.TimeScale == 0f) return;
        if (gui_script != null)
        {
            gui_script.time_remain = init_time;
            gui_script.update_time_gui();
        }
        init_time += Time.DeltaTime;
    }
}
