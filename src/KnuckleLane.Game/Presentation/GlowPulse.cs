using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// Pulses the glow of its mesh between 0.3 and 1 (a pickup that calls for attention); each bounce restarts a little
/// inside the range, so the pulse never sticks at an end.
/// </summary>
public sealed class GlowPulse : Component
{
    public float BrighetSpeed = 15f;

    MeshRenderer? _mesh;
    float _brightness = 1f;
    bool _rising;

    protected override void Awake() => _mesh = GetComponent<MeshRenderer>();

    protected override void Update()
    {
        if (_mesh == null) return;
        _brightness += (_rising ? 1f : -1f) * BrighetSpeed * Time.DeltaTime;
        if (_brightness <= 0.3f) { _rising = true; _brightness = 0.35f; }
        else if (_brightness >= 1f) { _rising = false; _brightness = 0.9f; }
        _mesh.Emission = _brightness;
    }
}
