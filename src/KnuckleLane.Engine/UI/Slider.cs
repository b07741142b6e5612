using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>
/// A value between a minimum and a maximum, set from left to right across its rectangle by pressing and dragging.
/// It keeps its fill rectangle's right anchor and its handle's anchors at the value, so drawing needs no logic.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    float _min, _max = 1f, _value;
    bool _whole;
    UiRect? _fill, _handle;

    public UiEvent<float> OnValueChanged { get; } = new();

    public float MinValue { get => _min; set { _min = value; Set(_value, notify: true); } }
    public float MaxValue { get => _max; set { _max = value; Set(_value, notify: true); } }
    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers { get => _whole; set { _whole = value; Set(_value, notify: true); } }

    public float Value { get => _value; set => Set(value, notify: true); }
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <summary>The value as a fraction of the way from the minimum to the maximum.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : MathEx.Clamp01((_value - _min) / (_max - _min));
        set => Value = MathEx.LerpUnclamped(_min, _max, MathEx.Clamp01(value));
    }

    public UiRect? FillRect { get => _fill; set { _fill = value; Place(); } }
    public UiRect? HandleRect { get => _handle; set { _handle = value; Place(); } }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (IsPressed) FollowPointer(e.Position);
    }

    public void OnDrag(PointerEvent e)
    {
        if (Interactable) FollowPointer(e.Position);
    }

    void FollowPointer(Vector2 position)
    {
        var r = UiRect.Of(GameObject).ReferenceRect;
        if (r.Width > 0f) NormalizedValue = (position.X - r.X) / r.Width;
    }

    void Set(float value, bool notify)
    {
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        var v = Math.Clamp(value, lo, hi);
        if (_whole) v = MathF.Round(v);
        if (v == _value) return;
        _value = v;
        Place();
        if (notify) OnValueChanged.Invoke(v);
    }

    void Place()
    {
        var t = NormalizedValue;
        if (_fill != null) { _fill.AnchorMin = Vector2.Zero; _fill.AnchorMax = new Vector2(t, 1f); }
        if (_handle != null) { _handle.AnchorMin = new Vector2(t, 0f); _handle.AnchorMax = new Vector2(t, 1f); }
    }
}
