using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// A particle emitter made of glowing primitives: flames licking up, embers drifting off, or fireballs falling out
/// of the sky. Its particles are made once and reused; each is born somewhere in the emitter's box, moves at its
/// speed (with a little spread), grows or shrinks and runs through its colours, then is born again while the
/// emitter emits. Its own small random stream keeps the fight's random draws untouched.
/// </summary>
public sealed class FireParticles : Component
{
    public int Count = 40;
    public float Lifetime = 0.8f;
    /// <summary>Half the size of the box particles are born in, around the emitter.</summary>
    public Vector3 Area = new(2f, 0.2f, 1.5f);
    public Vector3 Velocity = new(0f, 3f, 0f);
    public float Spread = 0.6f;
    public Primitive Shape = Primitive.Sphere;
    public float StartSize = 0.5f;
    public float EndSize = 0.1f;
    public Color StartColor = new(1f, 0.9f, 0.4f);
    public Color EndColor = new(0.8f, 0.15f, 0.05f, 0f);
    public bool PlayOnStart;
    public uint Seed = 1;

    public bool Emitting { get; private set; }

    MeshRenderer[] _parts = Array.Empty<MeshRenderer>();
    float[] _age = Array.Empty<float>();
    Vector3[] _speed = Array.Empty<Vector3>();
    uint _state;

    protected override void Awake()
    {
        _state = Seed * 2654435761u + 1u;
        _parts = new MeshRenderer[Count];
        _age = new float[Count];
        _speed = new Vector3[Count];
        for (var i = 0; i < Count; i++)
        {
            var part = new GameObject("particle", Transform);
            _parts[i] = part.AddComponent<MeshRenderer>(r =>
            {
                r.Shape = Shape;
                r.Emission = 1f;
                r.CastShadow = false;
                r.Visible = false;
            });
            // staggered, so a started emitter fills in over one lifetime rather than in one puff
            _age[i] = -Lifetime * i / Count;
        }
    }

    protected override void Start()
    {
        if (PlayOnStart) Play();
    }

    public void Play() => Emitting = true;

    public void Stop() => Emitting = false;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        for (var i = 0; i < _parts.Length; i++)
        {
            var part = _parts[i];
            _age[i] += dt;
            if (_age[i] < 0f) continue;
            if (_age[i] >= Lifetime || !part.Visible)
            {
                if (!Emitting) { part.Visible = false; continue; }
                Reborn(i);
            }
            var t = _age[i] / Lifetime;
            part.Transform.LocalPosition += _speed[i] * dt;
            var size = MathEx.Lerp(StartSize, EndSize, t);
            part.Size = new Vector3(size, size * (Shape == Primitive.Box ? 1f : 1.4f), size);
            part.Color = Color.Lerp(StartColor, EndColor, t);
        }
    }

    void Reborn(int i)
    {
        _age[i] = 0f;
        var part = _parts[i];
        part.Visible = true;
        part.Transform.LocalPosition = new Vector3(Next() * Area.X, Next() * Area.Y, Next() * Area.Z);
        _speed[i] = Velocity + new Vector3(Next(), Next(), Next()) * Spread;
    }

    /// <summary>A number in [-1, 1) from the emitter's own stream.</summary>
    float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state & 0xFFFFFF) / (float)0x800000 - 1f;
    }
}
