using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// What the curve-driven motions share: progress from 0 to 1 at <see cref="Speed"/> per second of scaled time,
/// blended through an authored curve, plus a fixed step every frame while time runs slow, so a motion on a panel
/// over a paused level still finishes. The first activation is left to the start step; every later one restarts.
/// </summary>
public abstract class CurveMotion : Component
{
    public Curve Curve = new(Interpolation.Smooth, new FloatKey(0f, 0f), new FloatKey(1f, 1f));
    public float Speed = 1f;
    public Vector3 TargetToReach;
    public Vector3 CurrentPosition;
    public float IncrementStep;
    public bool QuickSlideOnEnable = true;
    public Vector3 QuickSlideDistance = new(-200f, 0f, 0f);
    public bool FirstTime = true;
    public GameObject?[] NextObject = [];
    public bool Once;

    protected override void OnEnable()
    {
        if (!FirstTime) Restart(firstStart: false);
    }

    protected override void Start()
    {
        FirstTime = false;
        Restart(firstStart: true);
    }

    /// <summary>Puts the motion back at its beginning.</summary>
    protected abstract void Restart(bool firstStart);

    /// <summary>Moves the motion's subject a fraction <paramref name="blend"/> of the way to its goal.</summary>
    protected abstract void Blend(float blend);

    /// <summary>Progress this frame before any slow-time step.</summary>
    protected virtual float Pace => Speed * Time.DeltaTime;

    /// <summary>
    /// One frame of motion: while the time scale is at or below <paramref name="slowScale"/>, the extra step and one
    /// more blend (by the raw progress when <paramref name="slowBlendByProgress"/>); then the blend and the progress.
    /// </summary>
    protected void Run(float slowScale, float slowStep, bool slowBlendByProgress = false)
    {
        if (Time.TimeScale <= slowScale)
        {
            IncrementStep += slowStep;
            Blend(slowBlendByProgress ? IncrementStep : Curve.Evaluate(IncrementStep));
        }
        Blend(Curve.Evaluate(IncrementStep));
        IncrementStep += Pace;
    }

    /// <summary>Moves the object a fraction of the way to <see cref="TargetToReach"/>.</summary>
    protected void SlideToward(float blend)
    {
        var at = Placement.Of(GameObject);
        CurrentPosition = at + (TargetToReach - at) * blend;
        Placement.Set(GameObject, CurrentPosition);
    }

    protected void SetNextShown(bool shown)
    {
        foreach (var o in NextObject)
            if (o.Exists()) o!.SetActive(shown);
    }

    /// <summary>Shows <see cref="NextObject"/> the first time it is asked after a restart.</summary>
    protected void RevealNext()
    {
        if (Once) return;
        Once = true;
        SetNextShown(true);
    }

    /// <summary>Hides <see cref="NextObject"/> until the motion reveals them again.</summary>
    protected void HideNext()
    {
        Once = false;
        SetNextShown(false);
    }
}
