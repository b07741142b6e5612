using System.Globalization;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// A countdown overlay on real time, so it runs out while the game is paused: a draining fill and the seconds left.
/// It catches the pointer while it shows and hides itself at zero.
/// </summary>
public sealed class RealTimeCountdown : Component
{
    public float TotalTime = 5f;
    public float EndTime;
    public float TimeChangeAt;
    public float InitTime;
    public float MaxTime;
    public Image? FillingImage;
    public Text? CounterText;

    int _shownSeconds;

    protected override void OnEnable()
    {
        MaxTime = TotalTime;
        InitTime = Time.RealTime;
        EndTime = InitTime + TotalTime;
        TimeChangeAt = TotalTime - 1f;
        FillingImage = GetComponent<Image>();
        _shownSeconds = int.MinValue;
        if (GetComponent<Button>() == null) GameObject.AddComponent<Button>();
    }

    protected override void OnDisable() => TotalTime = MaxTime;

    protected override void Update()
    {
        if (TotalTime > 0f)
        {
            TotalTime = EndTime - Time.RealTime;
            if (FillingImage != null) FillingImage.FillAmount = MaxTime > 0f ? TotalTime / MaxTime : 0f;
            ShowSeconds(TotalTime % 60f);
        }
        if (TotalTime > 0f) return;
        GameObject.SetActive(false);
        TotalTime = MaxTime;
    }

    // whole seconds, rounded; the label is rewritten only when they change
    void ShowSeconds(float seconds)
    {
        var whole = (int)MathF.Round(seconds, MidpointRounding.AwayFromZero);
        if (CounterText == null || whole == _shownSeconds) return;
        _shownSeconds = whole;
        CounterText.Value = whole.ToString(CultureInfo.InvariantCulture);
    }
}
