using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>The two timed powers' buttons: pressed, each waits out its cooldown under a draining overlay.</summary>
public sealed partial class IngameGui
{
    public Image? HurricaneRefreshContent;
    public Image? SwordRefreshContent;

    public bool IsWaitingForHurricane;
    public float WaitTimeForHurricane = 7f;
    public bool OnceHurricane;
    public float TimeRemainingHurricane;

    public bool IsWaitingForSword;
    public float WaitTimeForSword = 12f;
    public bool OnceSword;
    public float TimeRemainingSword;

    public void RefreshHurricane()
    {
        if (HurricaneRefreshContent == null) return;
        StartCooldown(HurricaneRefreshContent, "Time_Controller");
        TimeRemainingHurricane = WaitTimeForHurricane;
        IsWaitingForHurricane = true;
        OnceHurricane = false;
    }

    public void RefreshSword()
    {
        if (SwordRefreshContent == null) return;
        StartCooldown(SwordRefreshContent, "Time_Controller_sword");
        TimeRemainingSword = WaitTimeForSword;
        IsWaitingForSword = true;
        OnceSword = false;
    }

    /// <summary>The overlay covers its button (so it cannot be pressed again) and the power starts.</summary>
    static void StartCooldown(Image overlay, string powerTag)
    {
        overlay.RaycastTarget = true;
        overlay.FillAmount = 1f;
        GameObject.FindWithTag(powerTag)?.SendMessage("Start_Work");
        overlay.Color = overlay.Color.WithAlpha(0.5f);
    }

    /// <summary>On scaled frame time, so both countdowns stand still while the game is paused.</summary>
    void CountDownPowers()
    {
        if (HurricaneRefreshContent != null)
            CountDown(HurricaneRefreshContent, ref IsWaitingForHurricane, ref OnceHurricane, WaitTimeForHurricane);
        if (SwordRefreshContent != null)
            CountDown(SwordRefreshContent, ref IsWaitingForSword, ref OnceSword, WaitTimeForSword);
    }

    static void CountDown(Image overlay, ref bool waiting, ref bool once, float waitTime)
    {
        if (waiting) overlay.FillAmount -= Time.DeltaTime / waitTime;
        if (overlay.FillAmount != 0f || once) return;
        waiting = false;
        once = true;
        overlay.Color = overlay.Color.WithAlpha(0f);
        overlay.RaycastTarget = false;
    }
}
