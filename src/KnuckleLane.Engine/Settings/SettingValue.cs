using System.Globalization;

namespace KnuckleLane.Engine;

enum SettingKind { Int, Float, String }

/// <summary>A stored setting: its kind and the boxed int, float or string.</summary>
readonly record struct SettingValue(SettingKind Kind, object Value)
{
    /// <summary>The kind's name in the database's type column.</summary>
    public string TypeName => Kind switch
    {
        SettingKind.Int => "int",
        SettingKind.Float => "float",
        _ => "string",
    };

    /// <summary>
    /// The value as the database holds it. A float keeps its 32-bit pattern as an integer, so every float
    /// (-0, NaN payloads included) reads back bit for bit; a REAL column would turn NaN into NULL.
    /// </summary>
    public object Stored => Value is float f ? BitConverter.SingleToInt32Bits(f) : Value;

    /// <summary>The setting a database row holds, or null for a row no store writes (it reads as missing).</summary>
    public static SettingValue? FromRow(string type, object? stored) => (type, stored) switch
    {
        ("int", long n) when n is >= int.MinValue and <= int.MaxValue => new(SettingKind.Int, (int)n),
        ("float", long n) when n is >= int.MinValue and <= int.MaxValue =>
            new(SettingKind.Float, BitConverter.Int32BitsToSingle((int)n)),
        ("string", string s) => new(SettingKind.String, s),
        _ => null,
    };

    /// <summary>
    /// The setting a row of another store's table means, or null: a column declared TEXT or REAL keeps an
    /// integer as its decimal text or as a whole real, which still says exactly what was written.
    /// </summary>
    public static SettingValue? Recover(string type, object? stored) => FromRow(type, stored switch
    {
        string s when type != "string" && long.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            && n.ToString(CultureInfo.InvariantCulture) == s => n,
        double d when double.IsInteger(d) && Math.Abs(d) <= int.MaxValue + 1.0 => (long)d,
        _ => stored,
    });
}
