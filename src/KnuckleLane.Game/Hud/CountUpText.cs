using System.Globalization;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>A number label that counts up to the figure it is given rather than snapping to it, on real time.</summary>
public sealed class CountUpText : Component
{
    public float Duration = 0.9f;
    Text? _text;
    float _from, _to, _t = 1f;

    public void CountTo(int value)
    {
        _text ??= GetComponent<Text>();
        _from = _t < 1f ? Current : (float.TryParse(_text?.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown) ? shown : 0f);
        _to = value;
        _t = 0f;
    }

    float Current => _from + (_to - _from) * Ease(_t);

    static float Ease(float t) => 1f - (1f - t) * (1f - t);

    protected override void Update()
    {
        if (_t >= 1f || _text == null) return;
        _t = MathF.Min(1f, _t + Time.UnscaledDeltaTime / Duration);
        _text.Value = ((int)MathF.Round(Current)).ToString(CultureInfo.InvariantCulture);
    }
}
