/*
 * Opens the shipped level or menu and measures the laid-out interface: font sizes, the rectangles
 * of captions and plates, and how dark the screen gets under a panel. Positions are compared
 * through ReferenceRect, where Y grows upwards, so a smaller Y is lower on the screen. Caption and
 * Inside serve several of the checks, and each test opens and disposes its own level or menu.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Content.Ui;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Hud;
using KnuckleLane.Tests.Game.Levels;
using KnuckleLane.Tests.Game.Menus;

namespace KnuckleLane.Tests.Game.Content.Ui;

/// <summary>The shipped HUD and menus read at 720p: captions tall enough, names clear, panels over a darkened screen.</summary>
public sealed class ReadableInterfaceTests
{
    /// <summary>
    /// Finds the text at any depth under the holder; a missing holder or caption ends the test with
    /// an exception.
    /// </summary>
    static Text Caption(Runtime rt, string holder) => rt.Find(holder)!.Transform.FindDeep("caption")!.GameObject.GetComponent<Text>()!;

    /// <summary>
    /// Touching edges count as inside.
    /// </summary>
    static bool Inside(Rect inner, Rect outer) => inner.X >= outer.X && inner.XMax <= outer.XMax && inner.Y >= outer.Y && inner.YMax <= outer.YMax;

    [Fact]
    public void The_HUD_s_captions_stand_16_px_tall_and_the_fighter_s_name_starts_past_his_portrait()
    {
        using var level = new ShippedLevel();
        foreach (var counter in new[] { "power_button", "medic_button", "butt_kick_button" })
            Assert.True(Caption(level.Runtime, counter).FontSize >= 16f, $"{counter}'s caption is {Caption(level.Runtime, counter).FontSize} px");

        var plate = level.Runtime.Find("player_health")!.Transform;
        var name = plate.Find("name")!.GameObject.GetComponent<Text>()!;
        Assert.True(name.ReferenceRect.X >= UiRect.Of(plate.Find("portrait")!.GameObject).ReferenceRect.XMax, "the portrait covers the name");
        Assert.True(name.FontSize >= 16f);
    }

    [Fact]
    public void The_rank_caption_of_the_menu_header_stands_16_px_tall()
    {
        // The language setting is stored before the menu is built; without it the menu opens on
        // the language panel.
        using var menu = new ShippedMenu(() => Runtime.Current.Settings.SetInt(StoreKeys.LanguageSelected, 1));
        Assert.True(Caption(menu.Runtime, "header_panel").FontSize >= 16f);
    }

    [Fact]
    public void A_struck_enemy_s_name_sits_on_the_plate_that_shows_with_his_bar()
    {
        using var level = new ShippedLevel();
        var enemy = level.Runtime.FindObjectOfType<EnemyUnit>()!;
        var bar = level.Runtime.Find("enemy_health")!.GetComponent<UIHUDHealthBar>()!;
        // Reporting a hit on the enemy is what brings up the bar and fills in the name.
        bar.UpdateHealth(0.5f, enemy.GameObject);

        var plate = bar.HpSlider!.GameObject;
        Assert.True(plate.ActiveInHierarchy);
        Assert.Equal(PanelPictures.Plate, plate.GetComponent<Image>()!.Picture);
        var name = bar.NameField!;
        Assert.Equal(enemy.EnemyName, name.Value);
        // As a child of the plate the name is shown and hidden with it.
        Assert.Same(plate.Transform, name.Transform.Parent);
        Assert.True(Inside(name.ReferenceRect, UiRect.Of(plate).ReferenceRect));
        Assert.True(name.FontSize >= 16f);
    }

    [Theory]
    [InlineData("settings_button")]
    [InlineData("store_button")]
    [InlineData("language_button")]
    public void An_open_panel_darkens_the_screen_under_it_to_a_quarter(string button)
    {
        using var menu = new ShippedMenu(() => Runtime.Current.Settings.SetInt(StoreKeys.LanguageSelected, 1));
        menu.Click(button);
        // Taken in drawing order, so what comes after the title in the list is drawn over it.
        var graphics = menu.Runtime.Interface.CollectGraphics().ToList();
        var title = graphics.FindIndex(g => g is Text { Value: "RANK" });
        Assert.True(title >= 0);
        // what lies over the header across the whole screen
        var light = 1f;
        // Only images without a picture that span at least 1280 by 720 count as darkening. Each
        // lets through one minus its alpha and the layers multiply: a single cover at 0.75 leaves
        // 0.25, and so do two at 0.5.
        foreach (var g in graphics.Skip(title + 1))
            if (g is Image { Picture: null } cover && cover.ReferenceRect is { Width: >= 1280f, Height: >= 720f }) light *= 1f - cover.DrawColor.A;
        // A hundredth above a quarter, as tolerance for rounding.
        Assert.True(light <= 0.26f, $"the header keeps {light:P0} of its light");
    }

    [Fact]
    public void The_language_names_keep_a_margin_inside_their_buttons()
    {
        // No language is stored here, so the choice buttons are already on screen.
        using var menu = new ShippedMenu();
        menu.World.StepSeconds(1f); // the panel has grown in
        for (var n = 1; n <= 9; n++)
        {
            var button = menu.Runtime.Find(LanguagePanel.ChoiceName(n))!;
            var label = button.GetComponentInChildren<Text>()!;
            var edge = UiRect.Of(button).ReferenceRect;
            // a caption too long for its box shrinks to it rather than wrapping out of it
            Assert.False(label.Wrap);
            // Both sides need 20 units: on a button from 100 to 300 the label may reach from 120
            // to 280.
            Assert.True(label.ReferenceRect.X - edge.X >= 20f && edge.XMax - label.ReferenceRect.XMax >= 20f, $"{label.Value} reaches its button's edge");
        }
    }

    [Fact]
    public void The_controls_panel_s_status_line_stands_inside_the_plate_s_frame_line_below_its_rows()
    {
        using var menu = new ShippedMenu(() => Runtime.Current.Settings.SetInt(StoreKeys.LanguageSelected, 1));
        menu.Click("settings_button");
        // The interstitial that comes with the settings click has to be closed before the controls
        // button can be used.
        menu.Runtime.Interface.ClickButton(KnuckleLane.Game.Content.Promotion.PromotionPanels.InterstitialClose);
        menu.Click("controls_button");
        // Gives the controls panel time to finish opening, since the rectangles are read only
        // once.
        menu.World.StepSeconds(1f);
        var rebinder = menu.Runtime.FindObjectOfType<KnuckleLane.Game.Menus.ControlRebinder>()!;
        var plate = UiRect.Of(rebinder.Status!.Transform.Parent!.GameObject).ReferenceRect;
        var status = rebinder.Status.ReferenceRect;
        // The lower frame line lies under the centre by a fraction of half the height. With a
        // centre of 360, a height of 400 and a fraction of 0.9 it is at 360 - 180 = 180, and the
        // status line must start at 184 or higher.
        var frameLine = plate.Center.Y - plate.Height * 0.5f * MenuIcons.DialogFrameLine;
        Assert.True(status.Y >= frameLine + 4f, $"the status line reaches {status.Y} over the frame line at {frameLine}");
        // The bottom edge of the lowest row, taken from the box around each cell's text.
        var lowestRow = rebinder.Cells.Min(c => UiRect.Of(c.Text!.Transform.Parent!.GameObject).ReferenceRect.Y);
        Assert.True(status.YMax <= lowestRow, "the status line runs into the rows");
    }
}
