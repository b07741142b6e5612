using KnuckleLane.Engine;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// The fire's light on the street: while it burns, the fill light and the ambient from the ground turn to a
/// flickering orange, so the fighters beside it glow on their fire side; the stage's own light comes back as it dies.
/// </summary>
public sealed class FireGlow : Component
{
    public Color Glow = new(1.6f, 0.7f, 0.25f);
    public float Strength = 0.75f;

    FireBaseScript? _fire;
    SceneLighting? _stage;
    Lighting _own;

    protected override void Start()
    {
        _fire = GetComponent<FireBaseScript>();
        _stage = SceneLighting.FirstActive(Runtime);
        if (_stage != null) _own = _stage.Light;
    }

    protected override void Update()
    {
        if (_stage == null || _fire == null) return;
        var burn = _fire.Stopping ? 1f - _fire.StopPercent : _fire.StartPercent;
        var flicker = 0.85f + 0.15f * MathF.Sin(Time.Now * 23f) * MathF.Sin(Time.Now * 7f);
        var k = Strength * burn * flicker;
        _stage.Light = _own with
        {
            FillColor = Color.Lerp(_own.FillColor, Glow, k),
            GroundAmbient = Color.Lerp(_own.GroundAmbient, new Color(Glow.R * 0.5f, Glow.G * 0.5f, Glow.B * 0.5f), k),
        };
    }

    protected override void OnDestroy()
    {
        if (_stage.Exists()) _stage!.Light = _own;
    }
}
