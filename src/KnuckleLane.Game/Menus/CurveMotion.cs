using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// What the curve-driven motions share: progress from 0 to 1 at <see cref="speed"/> per second of scaled time,
/// blended through an authored curve, plus a fixed step every frame while time runs slow, so a motion on a panel
/// over a paused level still finishes. The first activation is left to the start step; every later one restarts.
/// </summary>
public abstract class CurveMotion : Component
{
    public Curve curve = new(Interpolation.Smooth, new FloatKey(0f, 0f), new FloatKey(1f, 1f));
    public float speed = 1f;
    public Vector3 targetToReach;
    public Vector3 currentPosition;
    public float incrementStep;
    public Transform? thisTransform;
    public bool QuickSlideOnEnable = true;
    public Vector3 quickSlideDistance = new(-200f, 0f, 0f);
    public bool first_time = true;
    public GameObject?[] next_obj = [];
    public bool once;

    protected override void Awake() => thisTransform = Transform;

    protected override void OnEnable()
    {
        if (!first_time) Restart(firstStart: false);
    }

    protected override void Start()
    {
        first_time = false;
        Restart(firstStart: true);
    }

    /// <summary>Puts the motion back at its beginning.</summary>
    protected abstract void Restart(bool firstStart);

    /// <summary>Moves the motion's subject a fraction <paramref name="blend"/> of the way to its goal.</summary>
    protected abstract void Blend(float blend);

    /// <summary>Progress this frame before any slow-time step.</summary>
    protected virtual float Pace => speed * Time.DeltaTime;

    /// <summary>
    /// One frame of motion: while the time scale is at or below <paramref name="slowScale"/>, the extra step and one
    /// more blend (by the raw progress when <paramref name="slowBlendByProgress"/>); then the blend and the progress.
    /// </summary>
    protected void Run(float slowScale, float slowStep, bool slowBlendByProgress = false)
    {
        if (Time.TimeScale <= slowScale)
        {
            incrementStep += slowStep;
            Blend(slowBlendByProgress ? incrementStep : curve.Evaluate(incrementStep));
        }
        Blend(curve.Evaluate(incrementStep));
        incrementStep += Pace;
    }

    /// <summary>Moves the object a fraction of the way to <see cref="targetToReach"/>.</summary>
    protected void SlideToward(float blend)
    {
        var at = Placement.Of(GameObject);
        currentPosition = at + (targetToReach - at) * blend;
        Placement.Set(GameObject, currentPosition);
    }

    protected void SetNextShown(bool shown)
    {
        foreach (var o in next_obj)
            if (o.Exists()) o!.SetActive(shown);
    }

    /// <summary>Shows <see cref="next_obj"/> the first time it is asked after a restart.</summary>
    protected void RevealNext()
    {
        if (once) return;
        once = true;
        SetNextShown(true);
    }

    /// <summary>Hides <see cref="next_obj"/> until the motion reveals them again.</summary>
    protected void HideNext()
    {
        once = false;
        SetNextShown(false);
    }
}
