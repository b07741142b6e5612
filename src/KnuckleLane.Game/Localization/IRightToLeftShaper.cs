namespace KnuckleLane.Game.Localization;

/// <summary>Turns right-to-left text in logical order into the form a left-to-right text widget draws as it reads.</summary>
public interface IRightToLeftShaper
{
    /// <summary>
    /// The text with its letters in their joined forms and reordered for left-to-right drawing; diacritical marks
    /// are dropped and Western digits become Arabic-Indic ones.
    /// </summary>
    string Shape(string text);
}
