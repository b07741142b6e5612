/*
 * Loads the shipped scenes and reads what their labels say. One part starts level 1 in a stored
 * language and compares the start panel, and after the start button the HUD, with the expected
 * words. The other part goes through each scene's objects and fails on a lettered label that
 * neither carries a TranslatedText nor appears in the Unchanged set. A label added to one of these
 * scenes must therefore be given a translation or be listed there.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Content.Menu;
using KnuckleLane.Game.Content.Practice;
using KnuckleLane.Game.Content.Promotion;
using KnuckleLane.Game.Content.Ui;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Localization;

namespace KnuckleLane.Tests.Game.Localization;

/// <summary>The shipped scenes' texts in the stored language: the first level's start panel and HUD, and every worded label.</summary>
public sealed class ShippedTextsTests : InstalledGame
{
    /// <summary>The text of the label <paramref name="label"/> inside the object <paramref name="holder"/> of the level's canvas.</summary>
    static string Label(string holder, string label) =>
        GameObject.Find("Canvas")!.Transform.FindDeep(holder)!.FindDeep(label)!.GameObject.GetComponent<Text>()!.Value;

    void StartLevel(int? language)
    {
        // Null stores nothing, and the level must then read exactly as with English stored, as the
        // first two rows of the theory demand.
        if (language is { } n) Settings.SetInt(StoreKeys.LanguageSelected, n);
        // Set before the load, because the scene builds the level this number selects.
        GameData.Instance.LevelNo = 1;
        World.Runtime.Scenes.Load(LevelScene.Name);
        World.Step(3);
    }

    [Theory]
    [InlineData(null, "LEVEL", "PRESS START", "Clear every wave of thugs to win", "POWER", "KICKS")]
    [InlineData(1, "LEVEL", "PRESS START", "Clear every wave of thugs to win", "POWER", "KICKS")]
    [InlineData(7, "Cấp độ", "NHẤN ĐỂ BẮT ĐẦU", "Đánh bại mọi đợt côn đồ để chiến thắng", "Quyền lực", "CÚ ĐÁ")]
    [InlineData(4, "уровень", "НАЖМИТЕ СТАРТ", "Одолейте все волны бандитов, чтобы победить", "Мощность", "ПИНКИ")]
    [InlineData(2, "水平", "按下开始", "击败每一波暴徒即可获胜", "功率", "飞踢")]
    public void The_start_panel_and_the_HUD_speak_the_stored_language(int? language, string title, string start, string goal, string power, string kicks)
    {
        StartLevel(language);
        Assert.Equal(title, Label("level_start_panel", "title"));
        Assert.Equal(start, Label(LevelPanels.StartButton, "label"));
        Assert.Equal(goal, Label("level_start_panel", "hint"));

        // The HUD captions are read only once the level has been started from its panel, with two
        // frames for the change to settle.
        Assert.True(World.Runtime.Interface.ClickButton(LevelPanels.StartButton));
        World.Step(2);
        Assert.Equal(power, Label("power_button", "caption"));
        Assert.Equal(kicks, Label("butt_kick_button", "caption"));
    }

    [Fact]
    public void Arabic_texts_of_the_level_are_shaped()
    {
        StartLevel(Languages.Arabic);
        // Both sides go through the same shaper, so this proves that the label takes its own text
        // and shapes it. The letter forms themselves are pinned in LanguageChangerTests.
        Assert.Equal(TranslatedText.Shaper.Shape(OwnTexts.Get("press_start")[Languages.Arabic]), Label(LevelPanels.StartButton, "label"));
        Assert.Equal(TranslatedText.Shaper.Shape(OwnTexts.Get("level_goal")[Languages.Arabic]), Label("level_start_panel", "hint"));
    }

    /// <summary>Words that stay as they are in every language: the game's, the fighters', the bosses', the promoted
    /// games' and the languages' names, key and pad button names, the game's version, and the loading text, whose words
    /// the loading rule writes.</summary>
    static HashSet<string> Unchanged() =>
        HelpRows.Current().SelectMany(r => new[] { r.KeyTexts == null ? r.Key : "", r.PadTexts == null ? r.Pad : "" })
            .Concat(FighterProfile.Names)
            .Concat(BossTemplates.All.Select(BossTemplates.NameOf))
            .Concat(ShippedPromotions.Games.Select(g => g.Name))
            .Concat(Enumerable.Range(1, Languages.Count).Select(n => n == Languages.Arabic
                ? TranslatedText.Shaper.Shape(OwnTexts.LanguageName(n)) : OwnTexts.LanguageName(n)))
            .Concat(["KNUCKLELANE", "YOU", "LOADING ...", GameVersion.Text]).ToHashSet();

    [Theory]
    [InlineData(BootScene.Name)]
    [InlineData(MainMenuScene.Name)]
    [InlineData(LevelScene.Name)]
    [InlineData(PracticeScene.Name)]
    public void Every_worded_label_of_a_scene_follows_the_language(string scene)
    {
        GameData.Instance.LevelNo = 1;
        World.Runtime.Scenes.Load(scene);
        World.Step(2);
        // A help row's key or pad name is excused only if the row has no translated texts for it;
        // otherwise an empty string goes in, which matches no lettered label. The Arabic language
        // name is listed in its shaped form, as that is what a label holds.
        var unchanged = Unchanged();
        // Having the component is what counts here, whatever word it shows. Labels without a
        // letter, such as a bare number, pass, and destroyed objects are skipped because the
        // runtime may still list them.
        var untranslated = World.Runtime.Objects
            .Where(o => !o.IsDestroyed && o.GetComponent<TranslatedText>() == null)
            .Select(o => o.GetComponent<Text>())
            .Where(t => t != null && t.Value.Any(char.IsLetter) && !unchanged.Contains(t.Value))
            .Select(t => $"{t!.GameObject.Name} \"{t.Value}\"").ToList();
        // The message names each offending object with its text, so that one run shows the whole
        // list.
        Assert.True(untranslated.Count == 0, "left in English: " + string.Join(", ", untranslated));
    }
}
