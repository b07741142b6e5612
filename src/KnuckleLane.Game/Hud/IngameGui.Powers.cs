using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>The two timed powers' buttons: pressed, each waits out its cooldown under a draining overlay.</summary>
public sealed partial class IngameGui
{
    public Image? Hurricane_Refresh_Content;
    public Image? Sword_Refresh_Content;

    public bool is_Waiting_For_Hurricane;
    public float waitTime_For_Hurricane = 7f;
    public bool once_Hurricane;
    public float time_Remaining_Hurricane;

    public bool is_Waiting_For_Sword;
    public float waitTime_For_Sword = 12f;
    public bool once_Sword;
    public float time_Remaining_Sword;

    public void Refresh_Hurricane()
    {
        if (Hurricane_Refresh_Content == null) return;
        StartCooldown(Hurricane_Refresh_Content, "Time_Controller");
        time_Remaining_Hurricane = waitTime_For_Hurricane;
        is_Waiting_For_Hurricane = true;
        once_Hurricane = false;
    }

    public void Refresh_Sword()
    {
        if (Sword_Refresh_Content == null) return;
        StartCooldown(Sword_Refresh_Content, "Time_Controller_sword");
        time_Remaining_Sword = waitTime_For_Sword;
        is_Waiting_For_Sword = true;
        once_Sword = false;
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
        if (Hurricane_Refresh_Content != null)
            CountDown(Hurricane_Refresh_Content, ref is_Waiting_For_Hurricane, ref once_Hurricane, waitTime_For_Hurricane);
        if (Sword_Refresh_Content != null)
            CountDown(Sword_Refresh_Content, ref is_Waiting_For_Sword, ref once_Sword, waitTime_For_Sword);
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
