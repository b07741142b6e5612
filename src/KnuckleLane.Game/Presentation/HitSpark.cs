using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// The burst where a blow lands: the children named "flash" (a hot core and a wider halo) pop up and fade at once,
/// the other children are shards that streak outward from the centre, shrinking and fading; then the object goes.
/// </summary>
public sealed class HitSpark : Component, IReusable
{
    public const string Flash = "flash";

    public float LifeTime = 0.3f;
    /// <summary>How far a shard streaks out.</summary>
    public float Reach = 0.7f;
    /// <summary>The flash's size at its peak, its start being 1.</summary>
    public float FlashGrowth = 3f;
    /// <summary>The part of the life the flash lasts.</summary>
    public float FlashShare = 0.45f;

    MeshRenderer[] _flashes = Array.Empty<MeshRenderer>();
    Color[] _flashColors = Array.Empty<Color>();
    MeshRenderer[] _shards = Array.Empty<MeshRenderer>();
    Vector3[] _starts = Array.Empty<Vector3>();
    Color[] _colors = Array.Empty<Color>();
    float _t;

    protected override void Start()
    {
        var all = GetComponentsInChildren<MeshRenderer>();
        _flashes = all.FindAll(r => r.GameObject.Name == Flash).ToArray();
        all.RemoveAll(r => r.GameObject.Name == Flash);
        _flashColors = Array.ConvertAll(_flashes, f => f.Color);
        _shards = all.ToArray();
        _starts = new Vector3[_shards.Length];
        _colors = new Color[_shards.Length];
        for (var i = 0; i < _shards.Length; i++)
        {
            _starts[i] = _shards[i].Transform.LocalPosition;
            _colors[i] = _shards[i].Color;
        }
    }

    /// <summary>Handed out again: the flash and the shards back where and as they were built.</summary>
    public void OnReuse()
    {
        _t = 0f;
        for (var i = 0; i < _flashes.Length; i++)
        {
            _flashes[i].Transform.LocalScale = Vector3.One;
            _flashes[i].Color = _flashColors[i];
        }
        for (var i = 0; i < _shards.Length; i++)
        {
            _shards[i].Transform.LocalPosition = _starts[i];
            _shards[i].Transform.LocalScale = Vector3.One;
            _shards[i].Color = _colors[i];
        }
    }

    protected override void Update()
    {
        _t += Time.DeltaTime / LifeTime;
        var t = MathEx.Clamp01(_t);
        var ease = 1f - (1f - t) * (1f - t) * (1f - t);
        var f = MathEx.Clamp01(t / FlashShare);
        for (var i = 0; i < _flashes.Length; i++)
        {
            _flashes[i].Transform.LocalScale = Vector3.One * MathEx.Lerp(1f, FlashGrowth, MathEx.Sinerp(f));
            _flashes[i].Color = _flashColors[i].WithAlpha(_flashColors[i].A * (1f - f) * (1f - f));
        }
        for (var i = 0; i < _shards.Length; i++)
        {
            var start = _starts[i];
            var outward = start.LengthSquared() > 1e-6f ? Vector3.Normalize(start) : Vector3.Zero;
            var shard = _shards[i];
            shard.Transform.LocalPosition = start + outward * (Reach * ease);
            shard.Transform.LocalScale = Vector3.One * (1f - t * 0.85f);
            shard.Color = _colors[i].WithAlpha(_colors[i].A * (1f - t));
        }
        if (_t >= 1f) GameObject.Destroy(GameObject);
    }
}
