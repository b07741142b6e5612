using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>A panel that grows into place with a slight overshoot each time it shows, on real time (pause freezes none of it).</summary>
public sealed class PopIn : Component
{
    public float duration = 0.22f;
    float _t = 1f;

    protected override void OnEnable()
    {
        _t = 0f;
        Transform.LocalScale = Scale(0f);
    }

    protected override void Update()
    {
        if (_t >= 1f) return;
        _t = MathF.Min(1f, _t + Time.UnscaledDeltaTime / duration);
        Transform.LocalScale = Scale(_t);
    }

    /// <summary>From 0.7 up past 1 and back: an ease-out with a small overshoot.</summary>
    static Vector3 Scale(float t)
    {
        const float over = 1.7f;
        var u = t - 1f;
        var s = 0.7f + 0.3f * (1f + (over + 1f) * u * u * u + over * u * u);
        return new Vector3(s, s, 1f);
    }
}
