using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Localization;

/// <summary>
/// Players whose stored country is "Pakistan" are offered no language choice: no first-start language panel and
/// no language button. Development builds switch the rule off.
/// </summary>
public static class CountryRule
{
    public const string Country = "Pakistan";

    /// <summary>The rule is switched off (the boot copies its development switch here); kept across scenes.</summary>
    public static bool ignore_country;

    public static bool Applies => !ignore_country && Settings.GetString(StoreKeys.which_country) == Country;

    internal static void Reset() => ignore_country = false;
}
