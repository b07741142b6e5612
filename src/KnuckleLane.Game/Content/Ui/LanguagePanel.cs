using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Localization;
using static KnuckleLane.Game.Content.Ui.UiBuild;
using static KnuckleLane.Game.Content.Ui.Widgets;

namespace KnuckleLane.Game.Content.Ui;

/// <summary>
/// The language panel: nine buttons "language_choice_N", each naming its language in that language's own words
/// and script, in three rows, and the close button "language_close_button" under them; and the language button
/// "language_button" that opens it. The buttons call the handlers of a <see cref="LanguageMenu"/>, which play the
/// click themselves.
/// </summary>
public static class LanguagePanel
{
    public const string PanelName = "languages_panel";
    public const string ButtonName = "language_button";
    public const string CloseName = "language_close_button";
    public static string ChoiceName(int language) => "language_choice_" + language.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static readonly Vector2 ChoiceSize = new(270f, 82f);
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The panel under <paramref name="canvas"/>, hidden, wired to <paramref name="menu"/> as its languages panel.</summary>
    public static GameObject Build(Transform canvas, LanguageMenu menu)
    {
        var (panel, plate) = Widgets.Dialog(canvas, PanelName, "LANGUAGES", new(940f, 560f));
        plate.Translate(WordKey.languages);

        for (var n = 1; n <= Languages.Count; n++)
        {
            var (row, column) = Math.DivRem(n - 1, 3);
            var at = new Vector2((column - 1) * (ChoiceSize.X + 24f), 100f - row * (ChoiceSize.Y + 20f));
            var language = n;
            var name = OwnTexts.LanguageName(n);
            if (n == Languages.Arabic) name = TranslatedText.Shaper.Shape(name);
            TextButton(plate, ChoiceName(n), name, Centre, at, () => menu.LanguageSelectionPanel(language), ChoiceSize.X, ChoiceSize.Y, click: false);
        }

        var close = TextButton(plate, CloseName, "CLOSE", Centre, new(0f, -194f), menu.LanguageHasBeenChanged, click: false, fontSize: 28f)
            .Translate(WordKey.close).GameObject;

        menu.LanguagesPanel = panel;
        menu.CloseButton = close;
        return panel;
    }

    /// <summary>The button that opens the panel, with its country rule; <paramref name="at"/> from the parent's top-right corner.</summary>
    public static GameObject Button(Transform parent, LanguageMenu menu, Vector2 at)
    {
        var button = TextButton(parent, ButtonName, "LANGUAGES", new(1f, 1f), at, menu.LanguageChange, 210f, 58f, click: false, fontSize: 20f)
            .Translate(WordKey.languages).GameObject;
        button.AddComponent<LanguageButtonGate>();
        return button;
    }
}
