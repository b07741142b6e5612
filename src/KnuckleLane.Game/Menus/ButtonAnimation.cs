using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// Makes a button pop when pressed: it shrinks to <see cref="Factor"/> of its size and grows back by
/// <see cref="Speed"/> every 0.02 s. It grows on real frame time, so a button on a paused panel comes back too.
/// </summary>
public sealed class ButtonAnimation : Component
{
    public float InitialSizeY;
    public float Factor = 0.5f;
    public float Speed = 1.15f;
    public bool GO;

    Vector3 _size;

    protected override void Awake()
    {
        _size = Transform.LocalScale;
        InitialSizeY = _size.Y;
    }

    public void Go()
    {
        Transform.LocalScale = _size * Factor;
        GO = true;
    }

    protected override void Update()
    {
        if (!GO) return;
        var scale = Transform.LocalScale * MathF.Pow(Speed, Time.UnscaledDeltaTime / Time.FixedDeltaTime);
        // a growth factor of 1 or less would never get there
        if (scale.Y < InitialSizeY && Speed > 1f)
        {
            Transform.LocalScale = scale;
            return;
        }
        Transform.LocalScale = _size;
        GO = false;
    }
}
