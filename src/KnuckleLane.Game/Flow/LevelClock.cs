using KnuckleLane.Engine;
using KnuckleLane.Game.Hud;

namespace KnuckleLane.Game.Flow;

/// <summary>The level clock: counts play time into the HUD; stands still while frozen and after the outcome.</summary>
public sealed class LevelClock : Component
{
    public float InitTime;
    public IngameGui? GuiScript;

    protected override void Start()
    {
        InitTime = Time.TimeSinceSceneLoaded;
        GuiScript ??= GameObject.FindWithTag("ingamegui")?.GetComponent<IngameGui>();
    }

    protected override void Update()
    {
        if (VictoryWatch.IsGameEnded || Time.TimeScale == 0f) return;
        if (GuiScript != null)
        {
            GuiScript.TimeRemain = InitTime;
            GuiScript.UpdateTimeGui();
        }
        InitTime += Time.DeltaTime;
    }
}
