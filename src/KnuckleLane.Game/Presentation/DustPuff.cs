using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// A short puff of dust: the soft spheres under its object drift outward from the centre and up, grow and fade,
/// then the object goes.
/// </summary>
public sealed class DustPuff : Component, IReusable
{
    public float LifeTime = 0.5f;
    /// <summary>How far each puff drifts away from the centre.</summary>
    public float Spread = 0.4f;
    public float Rise = 0.15f;
    /// <summary>Scale of a puff at the end, its start being 1.</summary>
    public float Growth = 2.5f;

    MeshRenderer[] _puffs = Array.Empty<MeshRenderer>();
    Vector3[] _starts = Array.Empty<Vector3>();
    Color[] _colors = Array.Empty<Color>();
    float _t;

    protected override void Start()
    {
        _puffs = GetComponentsInChildren<MeshRenderer>().ToArray();
        _starts = new Vector3[_puffs.Length];
        _colors = new Color[_puffs.Length];
        for (var i = 0; i < _puffs.Length; i++)
        {
            _starts[i] = _puffs[i].Transform.LocalPosition;
            _colors[i] = _puffs[i].Color;
        }
    }

    /// <summary>Handed out again: the puffs back where and as they were built.</summary>
    public void OnReuse()
    {
        _t = 0f;
        for (var i = 0; i < _puffs.Length; i++)
        {
            _puffs[i].Transform.LocalPosition = _starts[i];
            _puffs[i].Transform.LocalScale = Vector3.One;
            _puffs[i].Color = _colors[i];
        }
    }

    protected override void Update()
    {
        _t += Time.DeltaTime / LifeTime;
        var t = MathEx.Clamp01(_t);
        var ease = 1f - (1f - t) * (1f - t);
        var fade = (1f - t) * (1f - t);
        for (var i = 0; i < _puffs.Length; i++)
        {
            var start = _starts[i];
            var outward = start.LengthSquared() > 1e-6f ? Vector3.Normalize(start) : Vector3.Zero;
            var puff = _puffs[i];
            puff.Transform.LocalPosition = start + outward * (Spread * ease) + Vector3.UnitY * (Rise * t);
            puff.Transform.LocalScale = Vector3.One * MathEx.Lerp(1f, Growth, ease);
            puff.Color = _colors[i].WithAlpha(_colors[i].A * fade);
        }
        if (_t >= 1f) GameObject.Destroy(GameObject);
    }
}
