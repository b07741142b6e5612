using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;

namespace KnuckleLane.Game.Localization;

/// <summary>
/// Players whose stored country is "Pakistan" are offered no language choice: no first-start language panel and
/// no language button. Development builds switch the rule off.
/// </summary>
public static class CountryRule
{
    public const string Country = "Pakistan";

    /// <summary>True for a stored country of "Pakistan" while the boot has not switched the rule off.</summary>
    public static bool Applies => !BootSequence.IgnoreCountry && Settings.GetString(StoreKeys.WhichCountry) == Country;
}
