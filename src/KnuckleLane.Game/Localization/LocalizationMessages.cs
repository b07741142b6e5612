namespace KnuckleLane.Game.Localization;

/// <summary>The named messages the translated texts answer.</summary>
public static class LocalizationMessages
{
    /// <summary>From the word table to a text label's object, with its word in the language in force (<see cref="TranslatedText.ApplyTranslation"/>).</summary>
    public const string TranslatedTextIs = "translated_text_is";
}
