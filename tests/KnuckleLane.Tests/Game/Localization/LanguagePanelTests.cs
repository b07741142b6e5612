/*
 * Works the language panel through its buttons and checks what gets stored, which panels show and
 * how captions change. The practice scene runs in the inherited World through StartPractice and
 * Click, while the main menu runs in a ShippedMenu, whose callback prepares the settings before
 * the menu opens. Settings must be in place before either scene starts, because the widgets look
 * up their words and the country rule is applied as the scene comes up. Checks that something is
 * hidden rely on GameObject.Find returning active objects only.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Practice;
using KnuckleLane.Game.Content.Ui;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Localization;
using KnuckleLane.Tests.Game.Menus;

namespace KnuckleLane.Tests.Game.Localization;

/// <summary>Choosing the language: the language panel and button of the practice scene and of the main menu, its first-start rule and the country rule.</summary>
public sealed class LanguagePanelTests : InstalledGame
{
    static GameObject Object(string name) => GameObject.Find(name) ?? throw new Xunit.Sdk.XunitException($"no active \"{name}\"");
    static string Caption(string button) => Object(button).GetComponentInChildren<Text>()!.Value;
    static string HudCaption(string counter) => Object(counter).Transform.FindDeep("caption")!.GameObject.GetComponent<Text>()!.Value;

    /// <summary>
    /// Whatever language or country a test needs must be stored before this call, as the scene
    /// reads it while starting.
    /// </summary>
    void StartPractice()
    {
        World.Runtime.Scenes.Load(PracticeScene.Name);
        World.Step(2);
    }

    void Click(string button)
    {
        // Fails here with the button's name when it is missing or cannot be clicked, instead of in
        // some later check. The frame after it lets the click take effect.
        Assert.True(World.Runtime.Interface.ClickButton(button), $"no button \"{button}\" to click");
        World.Step();
    }

    [Fact]
    public void The_language_button_opens_the_panel_and_a_choice_is_stored_and_read_by_the_HUD_at_once()
    {
        StartPractice();
        // No language is stored yet, so this is the text the scene was authored with.
        Assert.Equal("POWER", HudCaption("power_button"));

        Click(LanguagePanel.ButtonName);
        Assert.NotNull(GameObject.Find(LanguagePanel.CloseName));
        // The HUD gives way to the panel while it is open.
        Assert.Null(GameObject.Find("ingame_panel"));

        Click(LanguagePanel.ChoiceName(Languages.Vietnamese));
        Assert.Equal(Languages.Vietnamese, Settings.GetInt(StoreKeys.LanguageSelected));
        Assert.Null(GameObject.Find(LanguagePanel.PanelName));
        // One frame after the choice, without reloading the scene, the HUD already reads in
        // Vietnamese, so the choice has to refresh widgets that are on screen.
        Assert.Equal("Quyền lực", HudCaption("power_button"));
        Assert.Equal("ĐẤM", Object("Punch_Button").Transform.FindDeep("Label")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal("Ngôn ngữ", Caption(LanguagePanel.ButtonName));
    }

    [Fact]
    public void Closing_the_panel_keeps_the_stored_language()
    {
        // Stored ahead and different from English, so a close that wrote a default would be
        // noticed.
        Settings.SetInt(StoreKeys.LanguageSelected, Languages.Chinese);
        StartPractice();
        Click(LanguagePanel.ButtonName);
        Click(LanguagePanel.CloseName);

        Assert.Equal(Languages.Chinese, Settings.GetInt(StoreKeys.LanguageSelected));
        Assert.Null(GameObject.Find(LanguagePanel.PanelName));
        Assert.Equal("功率", HudCaption("power_button"));
    }

    /// <summary>
    /// Row 5 is the Arabic name in joined letter forms, listed from its last letter to its first,
    /// because the text is drawn from left to right.
    /// </summary>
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
        // With Russian stored, a caption that followed the current language would come out in
        // Russian in the other eight rows.
        Settings.SetInt(StoreKeys.LanguageSelected, Languages.Russian);
        StartPractice();
        Click(LanguagePanel.ButtonName);
        Assert.Equal(caption, Caption(LanguagePanel.ChoiceName(language)));
    }

    /// <summary>
    /// Pakistan hides the button unless IgnoreCountry is set; an unknown country, stored as an
    /// empty string, and any other tested one leave it visible.
    /// </summary>
    [Theory]
    [InlineData("Pakistan", false, false)]
    [InlineData("Pakistan", true, true)]
    [InlineData("", false, true)]
    [InlineData("Turkey", false, true)]
    public void The_language_button_is_hidden_where_the_country_rule_applies(string country, bool ruleSwitchedOff, bool shown)
    {
        Settings.SetString(StoreKeys.WhichCountry, country);
        BootSequence.IgnoreCountry = ruleSwitchedOff;
        StartPractice();
        Assert.Equal(shown, GameObject.Find(LanguagePanel.ButtonName) != null);
    }

    static string PlayCaption(ShippedMenu menu) => menu.Runtime.Find("play_button")!.GetComponentInChildren<Text>()!.Value;

    [Fact]
    public void The_first_start_shows_the_panel_with_English_stored_and_only_a_choice_leaves_it()
    {
        // No callback, so the menu starts with no language stored, which is what makes it a first
        // start.
        using var menu = new ShippedMenu();
        // English is written before the player picks anything, so a game left at this point
        // already has a valid language.
        Assert.Equal(Languages.English, Settings.GetInt(StoreKeys.LanguageSelected));
        Assert.True(menu.Shown(LanguagePanel.PanelName));
        Assert.False(menu.Shown("main_menu_panel"));
        // Without a close button, a choice is the way on to the main menu.
        Assert.False(menu.Shown(LanguagePanel.CloseName));

        menu.Click(LanguagePanel.ChoiceName(Languages.Japanese));
        Assert.Equal(Languages.Japanese, Settings.GetInt(StoreKeys.LanguageSelected));
        Assert.False(menu.Shown(LanguagePanel.PanelName));
        Assert.Equal("遊びます", PlayCaption(menu));
    }

    [Fact]
    public void The_menu_s_language_button_reopens_the_panel_and_its_close_keeps_the_language()
    {
        // A language already stored makes the menu open on its main panel instead of the language
        // panel.
        using var menu = new ShippedMenu(() => Settings.SetInt(StoreKeys.LanguageSelected, Languages.Spanish));
        Assert.Equal("Jugar", PlayCaption(menu));

        menu.Click(LanguagePanel.ButtonName);
        Assert.False(menu.Shown("main_menu_panel"));
        menu.Click(LanguagePanel.CloseName);

        Assert.Equal(Languages.Spanish, Settings.GetInt(StoreKeys.LanguageSelected));
        Assert.True(menu.Shown("main_menu_panel"));
        Assert.Equal("Jugar", PlayCaption(menu));
    }

    [Theory]
    [InlineData("Pakistan", false, false)]
    [InlineData("Pakistan", true, true)]
    [InlineData("Turkey", false, true)]
    public void Under_the_country_rule_the_menu_shows_the_authored_texts_and_no_language_button(string country, bool ruleSwitchedOff, bool offered)
    {
        // The callback sets both values before the menu opens, since the rule decides whether the
        // language panel comes up at all.
        using var menu = new ShippedMenu(() =>
        {
            Settings.SetString(StoreKeys.WhichCountry, country);
            BootSequence.IgnoreCountry = ruleSwitchedOff;
        });
        // Where the rule applies there is no panel to choose from, and the caption stays PLAY.
        // Elsewhere the first-start panel is in the way until a choice is made, here Turkish,
        // which gives Oyun.
        if (offered) menu.Click(LanguagePanel.ChoiceName(Languages.Turkish));

        Assert.Equal(offered ? "Oyun" : "PLAY", PlayCaption(menu));
        Assert.Equal(offered, menu.Shown(LanguagePanel.ButtonName));
    }

    [Fact]
    public void A_first_start_choice_reaches_the_header_and_every_widget_left_on_screen_at_once()
    {
        using var menu = new ShippedMenu();
        menu.Click(LanguagePanel.ChoiceName(Languages.Japanese));

        Assert.Equal("ランク", menu.Runtime.Find("header_panel")!.Transform.Find("caption")!.GameObject.GetComponent<Text>()!.Value);
        // each shown widget already reads what a fresh lookup gives it
        foreach (var widget in menu.Runtime.FindObjectsOfType<TranslatedText>())
        {
            // Must be read before CheckUrLang, which writes the word anew; a stale widget would
            // then differ. Where a widget has no Text, both sides are null and the check passes.
            var shown = widget.GetComponent<Text>()?.Value;
            widget.CheckUrLang();
            Assert.Equal(widget.GetComponent<Text>()?.Value, shown);
        }
    }

    [Fact]
    public void The_Arabic_exit_word_draws_its_first_letter_joined()
    {
        using var menu = new ShippedMenu(() => Settings.SetInt(StoreKeys.LanguageSelected, Languages.Arabic));
        Assert.Equal("\uFE9D\uFEAE\uFEA8\uFBE8", Caption("exit_button"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(Languages.English)]
    public void The_HUD_medic_caption_reads_as_the_menus_do_with_or_without_a_stored_language(int? language)
    {
        using var level = new KnuckleLane.Tests.Game.Levels.ShippedLevel(before: () =>
        {
            if (language is { } n) Settings.SetInt(StoreKeys.LanguageSelected, n);
        });
        // The authored caption and the English table word have to agree, or the HUD would change
        // its wording once English is stored.
        Assert.Equal("MEDICKIT", HudCaption("medic_button"));
    }
}
