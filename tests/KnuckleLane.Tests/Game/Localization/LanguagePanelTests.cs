using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Practice;
using KnuckleLane.Game.Content.Ui;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Localization;

namespace KnuckleLane.Tests.Game.Localization;

/// <summary>Choosing the language: the practice scene's language button and panel, the menu's first-start rule and the country rule.</summary>
public sealed class LanguagePanelTests : InstalledGame
{
    static GameObject Object(string name) => GameObject.Find(name) ?? throw new Xunit.Sdk.XunitException($"no active \"{name}\"");
    static string Caption(string button) => Object(button).GetComponentInChildren<Text>()!.Value;
    static string HudCaption(string counter) => Object(counter).Transform.FindDeep("caption")!.GameObject.GetComponent<Text>()!.Value;

    void StartPractice()
    {
        World.Runtime.Scenes.Load(PracticeScene.Name);
        World.Step(2);
    }

    void Click(string button)
    {
        Assert.True(World.Runtime.Interface.ClickButton(button), $"no button \"{button}\" to click");
        World.Step();
    }

    [Fact]
    public void The_language_button_opens_the_panel_and_a_choice_is_stored_and_read_by_the_HUD_at_once()
    {
        StartPractice();
        Assert.Equal("POWER", HudCaption("power_button"));

        Click(LanguagePanel.ButtonName);
        Assert.NotNull(GameObject.Find(LanguagePanel.CloseName));
        Assert.Null(GameObject.Find("ingame_panel"));

        Click(LanguagePanel.ChoiceName(Languages.Vietnamese));
        Assert.Equal(Languages.Vietnamese, Settings.GetInt(StoreKeys.language_selected));
        Assert.Null(GameObject.Find(LanguagePanel.PanelName));
        Assert.Equal("Quyền lực", HudCaption("power_button"));
        Assert.Equal("ĐẤM", Object("Punch_Button").Transform.FindDeep("Label")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal("Ngôn ngữ", Caption(LanguagePanel.ButtonName));
    }

    [Fact]
    public void Closing_the_panel_keeps_the_stored_language()
    {
        Settings.SetInt(StoreKeys.language_selected, Languages.Chinese);
        StartPractice();
        Click(LanguagePanel.ButtonName);
        Click(LanguagePanel.CloseName);

        Assert.Equal(Languages.Chinese, Settings.GetInt(StoreKeys.language_selected));
        Assert.Null(GameObject.Find(LanguagePanel.PanelName));
        Assert.Equal("功率", HudCaption("power_button"));
    }

    [Theory]
    [InlineData(1, "English")]
    [InlineData(2, "中文")]
    [InlineData(3, "Türkçe")]
    [InlineData(4, "Русский")]
    [InlineData(5, "\uFE94\uFEF4\uFE91\uFEAE\uFECC\uFEDF\uFE8D")]
    [InlineData(6, "Español")]
    [InlineData(7, "Tiếng Việt")]
    [InlineData(8, "Bahasa Indonesia")]
    [InlineData(9, "日本語")]
    public void Each_choice_is_named_in_its_own_language_and_script(int language, string caption)
    {
        Settings.SetInt(StoreKeys.language_selected, Languages.Russian);
        StartPractice();
        Click(LanguagePanel.ButtonName);
        Assert.Equal(caption, Caption(LanguagePanel.ChoiceName(language)));
    }

    [Theory]
    [InlineData("Pakistan", false, false)]
    [InlineData("Pakistan", true, true)]
    [InlineData("", false, true)]
    [InlineData("Turkey", false, true)]
    public void The_language_button_is_hidden_where_the_country_rule_applies(string country, bool ruleSwitchedOff, bool shown)
    {
        Settings.SetString(StoreKeys.which_country, country);
        preloadingscene.ignore_country = ruleSwitchedOff;
        StartPractice();
        Assert.Equal(shown, GameObject.Find(LanguagePanel.ButtonName) != null);
    }

    /// <summary>A menu as the main menu holds one: its main panel with a word and the language button, and the language panel.</summary>
    LanguageMenu Menu()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var main = UiBuild.Cover("main_menu_panel", canvas.Transform).GameObject;
        UiBuild.Label(main.Transform, "play", "PLAY", 40f, Color.White, new(0.5f, 0.5f), Vector2.Zero, new(300f, 60f)).Translate(Word_is.Play);
        var menu = canvas.AddComponent<LanguageMenu>(m => m.main_menu_panel = main);
        LanguagePanel.Button(main.Transform, menu, new(-125f, -60f));
        LanguagePanel.Build(canvas.Transform, menu);
        World.Step();
        menu.choose_first_panel();
        World.Step();
        return menu;
    }

    [Fact]
    public void The_first_start_shows_the_panel_with_English_stored_and_only_a_choice_leaves_it()
    {
        Menu();
        Assert.Equal(Languages.English, Settings.GetInt(StoreKeys.language_selected));
        Assert.NotNull(GameObject.Find(LanguagePanel.PanelName));
        Assert.Null(GameObject.Find("main_menu_panel"));
        Assert.Null(GameObject.Find(LanguagePanel.CloseName));

        Click(LanguagePanel.ChoiceName(Languages.Japanese));
        Assert.Equal(Languages.Japanese, Settings.GetInt(StoreKeys.language_selected));
        Assert.Null(GameObject.Find(LanguagePanel.PanelName));
        Assert.Equal("遊びます", Object("play").GetComponent<Text>()!.Value);
    }

    [Theory]
    [InlineData("Pakistan", false, null, false)]
    [InlineData("Pakistan", true, null, true)]
    [InlineData("", false, 6, false)]
    [InlineData("Pakistan", true, 6, false)]
    public void The_menu_opens_on_its_main_panel_where_the_country_rule_applies_or_a_language_is_stored(
        string country, bool ruleSwitchedOff, int? stored, bool firstStart)
    {
        Settings.SetString(StoreKeys.which_country, country);
        preloadingscene.ignore_country = ruleSwitchedOff;
        if (stored is { } n) Settings.SetInt(StoreKeys.language_selected, n);
        Menu();

        Assert.Equal(firstStart, GameObject.Find(LanguagePanel.PanelName) != null);
        Assert.Equal(!firstStart, GameObject.Find("main_menu_panel") != null);
        Assert.Equal(stored ?? (firstStart ? Languages.English : 0), Settings.GetInt(StoreKeys.language_selected));
        Assert.Equal(stored != null || firstStart, Settings.HasKey(StoreKeys.language_selected));
        if (!firstStart) Assert.Equal(stored == 6 ? "Jugar" : "PLAY", Object("play").GetComponent<Text>()!.Value);
        Assert.Equal(!firstStart && !(country == "Pakistan" && !ruleSwitchedOff), GameObject.Find(LanguagePanel.ButtonName) != null);
    }
}
