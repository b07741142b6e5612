using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// The weapon selection: browses the weapons with wrap, buys a locked one with coins and chooses the one the
/// fighter carries into the next level, copying its upgrade steps into <see cref="GameData"/>.
/// </summary>
public sealed class WeaponSelection : Component
{
    /// <summary>The weapon name buttons' pictures, by weapon number.</summary>
    public Image?[] NameButtons = Array.Empty<Image?>();
    public string? NameRedImage;
    public string? NameBlackImage;
    public int TotalWeapons = 6;
    public int CurrentWeapon;
    /// <summary>One panel per weapon, by number; entry 0 is not used.</summary>
    public GameObject?[] Guns = Array.Empty<GameObject?>();
    public GameObject? NotEnoughCoinobj;
    public GameObject? CharacterSelectionPanel;

    protected override void OnEnable()
    {
        RefreshCoins();
        ShowStored();
        Store();
    }

    void ShowStored()
    {
        var n = GameData.Instance.WeaponSelected;
        for (var i = 1; i < Guns.Length; i++) Guns[i]?.SetActive(i == n);
        CurrentWeapon = n;
        MarkName(n);
    }

    public void WeaponButtonClick(int i)
    {
        ShowWeapon(i);
        Click();
    }

    public void NextWeaponButtonClick()
    {
        ShowWeapon(CurrentWeapon >= TotalWeapons ? 1 : CurrentWeapon + 1);
        Click();
    }

    public void PrevWeaponButtonClick()
    {
        ShowWeapon(CurrentWeapon <= 1 ? TotalWeapons : CurrentWeapon - 1);
        Click();
    }

    void ShowWeapon(int n)
    {
        if (CurrentWeapon >= 0 && CurrentWeapon < Guns.Length) Guns[CurrentWeapon]?.SetActive(false);
        if (n >= 0 && n < Guns.Length) Guns[n]?.SetActive(true);
        MarkName(n);
        CurrentWeapon = n;
    }

    void MarkName(int n)
    {
        for (var i = 0; i < NameButtons.Length; i++)
            if (NameButtons[i] is { } image) image.Picture = i == n ? NameRedImage : NameBlackImage;
    }

    /// <summary>Buys the shown weapon for the price on its label; it becomes the chosen one.</summary>
    public void BuyWeapon(Text coins_req)
    {
        var n = CurrentWeapon;
        if (Purchase.TryReadPrice(coins_req.Value, out var price) &&
            Purchase.TryBuy(price, (StoreKeys.WeaponsUnlocked(n), 1), (StoreKeys.CurrentWeapon, n), (StoreKeys.SelectedWeapon, n)))
        {
            // shown afresh, so the weapon's lock now shows its owned controls
            for (var i = 1; i < Guns.Length; i++) Guns[i]?.SetActive(false);
            ShowStored();
            Store();
            RefreshCoins();
        }
        else NotEnoughCoinobj?.SetActive(true);
        Click();
    }

    /// <summary>Chooses the shown weapon; the panel stays open. Only an owned weapon's controls offer it.</summary>
    public void NextPressed(GameObject obj)
    {
        if (obj.GetComponent<Image>() is { } image) image.Picture = NameRedImage;
        Store();
        Click();
    }

    /// <summary>The choice, which the level's carried weapon equips with its stored upgrade steps.</summary>
    void Store() => GameData.Instance.WeaponSelected = CurrentWeapon;

    public void BackPressed()
    {
        GameObject.SetActive(false);
        if (CharacterSelectionPanel is { ActiveInHierarchy: true }) CharacterSelectionPanel.SendMessage(MenuMessages.ShowFighter);
        Click();
    }

    [Receives(MenuMessages.ShowTotalCoins)]
    public void RefreshCoins() => CounterLabels.Refresh();

    static void Click() => Camera.Main?.GameObject.SendMessage(PresentationMessages.Click);
}
