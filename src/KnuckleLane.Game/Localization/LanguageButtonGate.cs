using KnuckleLane.Engine;

namespace KnuckleLane.Game.Localization;

/// <summary>On the language button: hides it at start where the country rule withholds the language choice.</summary>
public sealed class LanguageButtonGate : Component
{
    protected override void Start()
    {
        if (CountryRule.Applies) GameObject.SetActive(false);
    }
}
