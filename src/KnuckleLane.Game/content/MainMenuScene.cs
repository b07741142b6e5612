/*
 * Builds the main menu once, from the saved progress at that moment. Build sets up the backdrop
 * with the selected fighter, then one canvas whose main_menu_1 component receives the level
 * clicks. Header lays out rank and coins and hands their widgets to the components that own them,
 * and Levels adds a button per level shown. Nothing here refreshes the grid, so a level unlocked
 * later appears only when the scene is built again.
 */
using System.Globalization;
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Content.Ui;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Menus;
using static KnuckleLane.Game.Content.Ui.UiBuild;
using static KnuckleLane.Game.Content.Ui.Widgets;

namespace KnuckleLane.Game.Content;

/// <summary>
/// The main menu scene "main_menu": the selected fighter on the lit street, the rank header and the coin balance
/// always in view, and a button for each unlocked level.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "main_menu";
    const int Columns = 6;
    /// <summary>
    /// Four full rows of Columns; the plate's height is laid out for that many, so raise it only
    /// together with the grid's spacing or the plate's size.
    /// </summary>
    const int Shown = 24;

    public static void Build(Runtime runtime)
    {
        MenuBackdrop.Build(runtime, layout: 1, fighter: game_data.Instance.character_selected, turn: 30f);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        // Added before the grid, because each level button's handler calls back into this
        // component.
        var menu = canvas.AddComponent<main_menu_1>();
        Header(canvas.Transform);
        Levels(canvas.Transform, menu);
        // Built last so that it lies over the header and the level plate.
        menu.loading_panel = LoadingPanel.Build(canvas.Transform);
    }

    /// <summary>Top left the rank with its progress bar, top right the coin balance.</summary>
    public static void Header(Transform canvas)
    {
        // Offsets run from the anchor to the rectangle's centre: 170 with a width of 300 leaves 20
        // free at the left edge.
        var rank = Rect("header_panel", canvas, new(0f, 1f), new(170f, -48f), new(300f, 64f));
        rank.GameObject.AddComponent<Image>(i => { i.Picture = PanelPictures.Plate; i.RaycastTarget = false; });
        var star = Rect("star", rank.Transform, new(0f, 0.5f), new(30f, 0f), new(58f, 58f));
        star.GameObject.AddComponent<Image>(i => { i.Picture = MenuIcons.Rank; i.RaycastTarget = false; });
        var number = Label(star.Transform, "rank", "1", 22f, new Color(0.35f, 0.18f, 0.02f), new(0.5f, 0.5f), new(0f, -2f), new(50f, 30f));
        Label(rank.Transform, "caption", "RANK", 15f, Gold, new(0f, 1f), new(110f, -16f), new(80f, 20f));
        var back = Rect("bar", rank.Transform, new(0f, 0.5f), new(170f, -8f), new(200f, 12f));
        back.GameObject.AddComponent<Image>(i => { i.Color = new(0f, 0f, 0f, 0.6f); i.RaycastTarget = false; });
        // The fill covers the whole trough; its horizontal fill amount carries the progress, so
        // its size stays as it is.
        var fill = Cover("fill", back.Transform);
        var bar = fill.GameObject.AddComponent<Image>(i => { i.Color = Gold; i.Fill = FillMethod.Horizontal; i.RaycastTarget = false; });
        rank.GameObject.AddComponent<header_panel>(h => { h.player_rank = number; h.rank_bar = bar; });

        var coins = Rect("coins", canvas, new(1f, 1f), new(-130f, -48f), new(200f, 64f));
        coins.GameObject.AddComponent<Image>(i => { i.Picture = PanelPictures.Plate; i.RaycastTarget = false; });
        var coin = Rect("icon", coins.Transform, new(0f, 0.5f), new(34f, 0f), new(44f, 44f));
        coin.GameObject.AddComponent<Image>(i => { i.Picture = MenuIcons.Coin; i.RaycastTarget = false; });
        var count = Label(coins.Transform, "count", "0", 28f, Color.White, new(1f, 0.5f), new(-70f, 0f), new(120f, 40f));
        // Right-aligned, so a longer balance grows left towards the coin and not over the plate's
        // edge.
        count.Alignment = TextAlignment.MiddleRight;
        count.GameObject.AddComponent<show_values>(s => { s.type = value_type.coins; s.text = count; });
    }

    /// <summary>A grid of the unlocked levels (the newest ones when there are many), each starting its level.</summary>
    static void Levels(Transform canvas, main_menu_1 menu)
    {
        var plate = Rect("level_selection_panel", canvas, new(0.5f, 0.5f), new(160f, -40f), new(760f, 520f));
        plate.GameObject.AddComponent<Image>(i => { i.Picture = MenuIcons.Dialog; i.RaycastTarget = false; });
        Label(plate.Transform, "title", "CHOOSE A LEVEL", 38f, Gold, new(0.5f, 1f), new(0f, -52f), new(700f, 56f));
        var unlocked = game_data.Instance.levels_unlocked;
        // With 30 levels unlocked this starts at 7 and shows 7 to 30; with 5 it starts at 1. A
        // count of zero leaves the grid empty.
        var first = Math.Max(1, unlocked - Shown + 1);
        for (var level = first; level <= unlocked; level++)
        {
            var i = level - first;
            // Integer division gives the row. With first at 7, level 14 has i = 7, so column 1 and
            // row 1, at x = -165 and y = 20.
            var at = new Vector2(-275f + (i % Columns) * 110f, 120f - (i / Columns) * 100f);
            // The loop variable is shared by all passes, so the click handler needs its own copy;
            // otherwise each button would ask for the number the loop ended on.
            var n = level;
            var text = n.ToString(CultureInfo.InvariantCulture);
            var rect = Rect("level_button_" + text, plate.Transform, new(0.5f, 0.5f), at, new(92f, 84f));
            var image = rect.GameObject.AddComponent<Image>(im =>
            {
                im.Picture = ControlPictures.Button;
                if (n == unlocked) im.Color = Color.Lerp(Color.White, Gold, 0.6f);
            });
            Label(rect.Transform, "number", text, 34f, Color.White, new(0.5f, 0.5f), Vector2.Zero, new(80f, 50f));
            Clickable(rect.GameObject, image, () => menu.level_btn_pressed(n));
            if (n == unlocked) rect.GameObject.AddComponent<Pulse>(p => p.amount = 0.06f);
        }
    }
}
