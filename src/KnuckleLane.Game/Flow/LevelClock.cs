using KnuckleLane.Engine;
using KnuckleLane.Game.Hud;

namespace KnuckleLane.Game.Flow;

/// <summary>The level clock: counts play time into the HUD; stands still while frozen and after the outcome.</summary>
public sealed class LevelClock : Component
{
    public float InitTime;
    public HudCounters? Counters;

    protected override void Start()
    {
        InitTime = Time.TimeSinceSceneLoaded;
        Counters ??= GameObject.FindWithTag("ingamegui")?.GetComponent<HudCounters>();
    }

    protected override void Update()
    {
        if (VictoryWatch.IsGameEnded || Time.TimeScale == 0f) return;
        Counters?.ShowTime(InitTime);
        InitTime += Time.DeltaTime;
    }
}
