using System.Globalization;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// A countdown overlay on real time, so it runs out while the game is paused: a draining fill and the seconds left.
/// It catches the pointer while it shows and hides itself at zero.
/// </summary>
public sealed class RealTimeCountdown : Component
{
    public float total_time = 5f;
    public float end_time;
    public float time_change_at;
    public float init_time;
    public float max_time;
    public Image? filling_image;
    public Text? counter_text;

    int _shownSeconds;

    protected override void OnEnable()
    {
        max_time = total_time;
        init_time = Time.RealTime;
        end_time = init_time + total_time;
        time_change_at = total_time - 1f;
        filling_image = GetComponent<Image>();
        _shownSeconds = int.MinValue;
        if (GetComponent<Button>() == null) GameObject.AddComponent<Button>();
    }

    protected override void OnDisable() => total_time = max_time;

    protected override void Update()
    {
        if (total_time > 0f)
        {
            total_time = end_time - Time.RealTime;
            if (filling_image != null) filling_image.FillAmount = max_time > 0f ? total_time / max_time : 0f;
            ShowSeconds(total_time % 60f);
        }
        if (total_time > 0f) return;
        GameObject.SetActive(false);
        total_time = max_time;
    }

    // whole seconds, rounded; the label is rewritten only when they change
    void ShowSeconds(float seconds)
    {
        var whole = (int)MathF.Round(seconds, MidpointRounding.AwayFromZero);
        if (counter_text == null || whole == _shownSeconds) return;
        _shownSeconds = whole;
        counter_text.Value = whole.ToString(CultureInfo.InvariantCulture);
    }
}
