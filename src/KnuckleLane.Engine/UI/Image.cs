namespace KnuckleLane.Engine;

/// <summary>How much of an image shows: all of it, or a part growing with the fill amount.</summary>
public enum FillMethod
{
    None,
    /// <summary>From the left edge.</summary>
    Horizontal,
    /// <summary>From the bottom edge.</summary>
    Vertical,
    /// <summary>A pie from the top, clockwise.</summary>
    Radial360,
}

/// <summary>A picture (by name, drawn by the host) or a flat colour, tinted by its colour, optionally filled in part.</summary>
public sealed class Image : Graphic
{
    float _fill = 1f;

    public string? Picture { get; set; }
    public FillMethod Fill { get; set; }

    /// <summary>The part shown, 0..1; ignored without a fill method.</summary>
    public float FillAmount
    {
        get => _fill;
        set => _fill = MathEx.Clamp01(value);
    }

    /// <summary>The part of the reference rectangle a horizontal or vertical fill covers (all of it otherwise).</summary>
    public Rect FilledRect
    {
        get
        {
            var r = ReferenceRect;
            return Fill switch
            {
                FillMethod.Horizontal => r with { Width = r.Width * _fill },
                FillMethod.Vertical => r with { Height = r.Height * _fill },
                _ => r,
            };
        }
    }

    /// <summary>The pie's sweep in degrees, clockwise from the top, for a radial fill.</summary>
    public float FillDegrees => Fill == FillMethod.Radial360 ? _fill * 360f : 360f;
}
