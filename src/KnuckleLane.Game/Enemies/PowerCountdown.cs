using System.Globalization;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Enemies;

/// <summary>
/// The whole seconds left of a timed power's cooldown, on its button's label; cleared when the time is up. On game
/// time, so it stands still while the game is paused, as the HUD's overlay over the button does.
/// </summary>
public abstract class PowerCountdown : Component
{
    public float total_time;
    public float init_time;
    public float end_time;
    public float time_change_at;
    public float temp_time;
    public Text? Hurricane_Time;
    public bool do_it;

    /// <summary>The cooldown's length, seconds.</summary>
    protected abstract float Length { get; }

    protected override void Awake()
    {
        SetLabel("");
        do_it = false;
        init_time = Time.Now;
        end_time = Time.Now + total_time;
        time_change_at = total_time - 1f;
        temp_time = total_time;
    }

    // Hidden and shown again (the action buttons go during a grab), the label keeps its end time: the overlay
    // over the button never stopped draining, so restarting from the full length would leave the two apart.

    /// <summary>The power's button was pressed: the count starts again from the full length.</summary>
    public void Start_Work()
    {
        init_time = Time.Now;
        time_change_at = Length - 1f;
        temp_time = Length;
        end_time = Time.Now + Length;
        do_it = true;
    }

    protected override void Update()
    {
        if (!do_it) return;
        total_time = end_time - Time.Now;
        time_change_at -= 1f;
        if (total_time <= 0f)
        {
            time_finished();
            do_it = false;
            return;
        }
        SetLabel(Math.Round(total_time, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture));
    }

    public void time_finished() => SetLabel("");

    void SetLabel(string value)
    {
        if (Hurricane_Time != null) Hurricane_Time.Value = value;
    }
}
