using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// The weapon selection: browses the weapons with wrap, buys a locked one with coins and chooses the one the
/// fighter carries into the next level, copying its upgrade steps into <see cref="GameData"/>.
/// </summary>
public sealed class WeaponSelection : Component
{
    /// <summary>The weapon name buttons' pictures, by weapon number.</summary>
    public Image?[] name_btns = Array.Empty<Image?>();
    public string? name_red_image;
    public string? name_black_image;
    public int total_weapons = 6;
    public int current_weapon;
    /// <summary>One panel per weapon, by number; entry 0 is not used.</summary>
    public GameObject?[] guns = Array.Empty<GameObject?>();
    public GameObject? not_enough_coinobj;
    public GameObject? character_selection_panel;

    protected override void OnEnable()
    {
        show_total_coins();
        ShowStored();
        Store();
    }

    void ShowStored()
    {
        var n = GameData.Instance.weapon_selected;
        for (var i = 1; i < guns.Length; i++) guns[i]?.SetActive(i == n);
        current_weapon = n;
        MarkName(n);
    }

    public void weapon_btn_click(int i)
    {
        ShowWeapon(i);
        Click();
    }

    public void next_weapon_btn_click()
    {
        ShowWeapon(current_weapon >= total_weapons ? 1 : current_weapon + 1);
        Click();
    }

    public void prev_weapon_btn_click()
    {
        ShowWeapon(current_weapon <= 1 ? total_weapons : current_weapon - 1);
        Click();
    }

    void ShowWeapon(int n)
    {
        if (current_weapon >= 0 && current_weapon < guns.Length) guns[current_weapon]?.SetActive(false);
        if (n >= 0 && n < guns.Length) guns[n]?.SetActive(true);
        MarkName(n);
        current_weapon = n;
    }

    void MarkName(int n)
    {
        for (var i = 0; i < name_btns.Length; i++)
            if (name_btns[i] is { } image) image.Picture = i == n ? name_red_image : name_black_image;
    }

    /// <summary>Buys the shown weapon for the price on its label; it becomes the chosen one.</summary>
    public void buy_weapon(Text coins_req)
    {
        var n = current_weapon;
        if (Purchase.TryReadPrice(coins_req.Value, out var price) &&
            Purchase.TryBuy(price, (StoreKeys.weapons_unlocked(n), 1), (StoreKeys.current_weapon, n), (StoreKeys.weapon_sel_1, n)))
        {
            // shown afresh, so the weapon's lock now shows its owned controls
            for (var i = 1; i < guns.Length; i++) guns[i]?.SetActive(false);
            ShowStored();
            Store();
            show_total_coins();
        }
        else not_enough_coinobj?.SetActive(true);
        Click();
    }

    /// <summary>Chooses the shown weapon; the panel stays open. Only an owned weapon's controls offer it.</summary>
    public void next_pressed(GameObject obj)
    {
        if (obj.GetComponent<Image>() is { } image) image.Picture = name_red_image;
        Store();
        Click();
    }

    /// <summary>The choice, and the chosen weapon's upgrade steps as the level reads them.</summary>
    void Store()
    {
        var n = current_weapon;
        var data = GameData.Instance;
        data.weapon_selected = n;
        data.ist_clip_size = Settings.GetInt(StoreKeys.weapon_attribute(n, "clipsize"));
        data.ist_damage = Settings.GetInt(StoreKeys.weapon_attribute(n, "damage"));
        data.zoom = Settings.GetInt(StoreKeys.weapon_attribute(n, "stability"));
    }

    public void back_pressed()
    {
        GameObject.SetActive(false);
        if (character_selection_panel is { ActiveInHierarchy: true }) character_selection_panel.SendMessage("make_character_enable");
        Click();
    }

    public void show_total_coins() => CounterLabels.Refresh();

    static void Click() => Camera.Main?.GameObject.SendMessage("Click");
}
