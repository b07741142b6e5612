using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Localization;
using KnuckleLane.Game.Menus;
using static KnuckleLane.Game.Content.Ui.UiBuild;
using static KnuckleLane.Game.Content.Ui.Widgets;

namespace KnuckleLane.Game.Content.Menu;

/// <summary>
/// The secondary coin shop of development runs, for testers: the balance, the armour choice, and air strikes and
/// medic packs in two sizes. <see cref="Entry"/> puts its button on a panel.
/// </summary>
public static class TesterShop
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>What it sells: goods, how many, the price.</summary>
    static readonly (AirStrikeShop.Goods Goods, string Caption, int Count, int Price)[] Offers =
    [
        (AirStrikeShop.Goods.air_strike, "AIR STRIKE", 1, 50),
        (AirStrikeShop.Goods.air_strike, "AIR STRIKE", 3, 120),
        (AirStrikeShop.Goods.medic_pack, "MEDIC PACK", 1, 40),
        (AirStrikeShop.Goods.medic_pack, "MEDIC PACK", 3, 100),
    ];

    /// <summary>In a development run, a button on <paramref name="plate"/> that opens the shop (built on <paramref name="canvas"/>, in front).</summary>
    public static void Entry(Transform canvas, Transform plate, Vector2 at)
    {
        if (!canvas.GameObject.Runtime.Development) return;
        var shop = Build(canvas);
        TextButton(plate, "store1_button", "TESTER SHOP", new(0.5f, 0f), at, () => shop.SetActive(true), 240f, 56f);
    }

    static GameObject Build(Transform canvas)
    {
        var (panel, plate) = Dialog(canvas, "store1_panel", "TESTER SHOP", new(720f, 520f));
        plate.Translate(WordKey.CoinsShop);
        var shop = panel.AddComponent<AirStrikeShop>();
        shop.CoinsText = Figure(plate, "coins", "COINS", MenuIcons.Coin, 130f, t => t.Translate(WordKey.Coins));
        shop.AirStrikeText = Figure(plate, "air_strikes", "AIR STRIKES", ShopIcons.Power, 76f, t => t.Translate(WordKey.Airstrike));
        shop.MedicText = Figure(plate, "medic_packs", "MEDICKIT", ShopIcons.Medic, 22f, t => t.Translate(WordKey.Medic));
        shop.ArmourText = Figure(plate, "armour", "ARMOUR", ShopIcons.Lock, -32f, t => t.Translate(WordKey.Deffence));
        for (var i = 0; i < Offers.Length; i++)
        {
            var (goods, caption, count, price) = Offers[i];
            var name = "store1_" + goods + "_" + count + "_button";
            var at = new Vector2(i % 2 == 0 ? -160f : 160f, i < 2 ? -100f : -160f);
            var words = count == 1 ? caption : caption + "S";
            TextButton(plate, name, $"{count} {words}  {price}", Centre, at, () => shop.Buy(goods, price, count), 300f, 52f, click: false);
        }
        var prompt = Label(plate, "not_enough_coins", "NOT ENOUGH COINS", 22f, new Color(1f, 0.4f, 0.35f), new(0.5f, 0f), new(0f, 40f), new(400f, 30f))
            .Translate(WordKey.NotEnoughCoins);
        shop.NotEnoughPrompt = prompt.GameObject;
        prompt.GameObject.SetActive(false);
        MenuPanels.Back(plate, shop.Close, "store1_close_button");
        return panel;
    }
}
