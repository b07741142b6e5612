using System.Globalization;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Enemies;

/// <summary>
/// The whole seconds left of a timed power's cooldown, on its button's label; cleared when the time is up. On game
/// time, so it stands still while the game is paused, as the HUD's overlay over the button does.
/// </summary>
public abstract class PowerCountdown : Component
{
    public float TotalTime;
    public float EndTime;
    public float TimeChangeAt;
    public Text? HurricaneTime;
    public bool DoIt;

    /// <summary>The cooldown's length, seconds.</summary>
    protected abstract float Length { get; }

    protected override void Awake()
    {
        SetLabel("");
        DoIt = false;
        EndTime = Time.Now + TotalTime;
        TimeChangeAt = TotalTime - 1f;
    }

    // Hidden and shown again (the action buttons go during a grab), the label keeps its end time: the overlay
    // over the button never stopped draining, so restarting from the full length would leave the two apart.

    /// <summary>The power's button was pressed: the count starts again from the full length.</summary>
    [Receives(EnemyMessages.StartPower)]
    public void StartCountdown()
    {
        TimeChangeAt = Length - 1f;
        EndTime = Time.Now + Length;
        DoIt = true;
    }

    protected override void Update()
    {
        if (!DoIt) return;
        TotalTime = EndTime - Time.Now;
        TimeChangeAt -= 1f;
        if (TotalTime <= 0f)
        {
            TimeFinished();
            DoIt = false;
            return;
        }
        SetLabel(Math.Round(TotalTime, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture));
    }

    public void TimeFinished() => SetLabel("");

    void SetLabel(string value)
    {
        if (HurricaneTime != null) HurricaneTime.Value = value;
    }
}
