using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>Breathes its object's size in and out on real time, so a mark keeps moving while the game is frozen.</summary>
public sealed class Pulse : Component
{
    public float Period = 0.9f;
    public float Amount = 0.12f;
    float _t;

    /// <summary>Switched off, it leaves its object at its own size.</summary>
    protected override void OnDisable() => Transform.LocalScale = Vector3.One;

    protected override void Update()
    {
        _t = (_t + Time.UnscaledDeltaTime / Period) % 1f;
        var s = 1f + Amount * MathF.Sin(_t * 2f * MathF.PI);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
