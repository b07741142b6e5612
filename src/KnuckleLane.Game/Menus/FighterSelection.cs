using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Presentation;
using KnuckleLane.Game.Promotion;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// The fighter selection: browses the fighters with wrap, shows each one's model on the street, buys a locked one
/// with coins and chooses the fighter for the next level. Browsing alone never changes the stored choice.
/// </summary>
public sealed class FighterSelection : Component
{
    public GameObject? MainMenuPanel;
    public int TotalCharacters = 4;
    public int CurrentCharacter;
    /// <summary>One panel per fighter, by number; entry 0 is not used.</summary>
    public GameObject?[] Guns = Array.Empty<GameObject?>();
    public GameObject? NotEnoughCoinobj;
    public MenuFighterModels? CharacEnv;
    public GameObject? AdsObject;
    /// <summary>One display object per fighter, by number.</summary>
    public GameObject?[] Players = Array.Empty<GameObject?>();

    MenuFighterModels? Env => CharacEnv ??= GameObject.FindWithTag("characters")?.GetComponent<MenuFighterModels>();

    protected override void OnEnable()
    {
        HideAll();
        AdsObject = GameObject.FindWithTag("ads_obj");
        CounterLabels.Refresh();
        ShowStored();
        GameData.Instance.CharacterSelected = CurrentCharacter;
        EnableEveryThing();
        if (Env is { } env) env.Turning = true;
    }

    protected override void Start() => EnableEveryThing();

    protected override void OnDisable()
    {
        HideAll();
        if (Env is { } env) env.Turning = false;
    }

    /// <summary>The stored fighter's panel, display object and model.</summary>
    void ShowStored()
    {
        HideAll();
        var n = GameData.Instance.CharacterSelected;
        for (var i = 1; i < Guns.Length; i++) Guns[i]?.SetActive(i == n);
        Env?.MakeCharaterOn(n);
        CurrentCharacter = n;
        Show(Players, n);
    }

    void HideAll()
    {
        foreach (var panel in Guns) panel?.SetActive(false);
        foreach (var display in Players) display?.SetActive(false);
    }

    static void Show(GameObject?[] objects, int n)
    {
        if (n >= 0 && n < objects.Length) objects[n]?.SetActive(true);
    }

    public void DisableEveryThing() => HideAll();

    public void EnableEveryThing()
    {
        HideAll();
        Show(Guns, CurrentCharacter);
        Show(Players, CurrentCharacter);
    }

    public void CharacterButtonClick(int i)
    {
        if (CurrentCharacter >= 0 && CurrentCharacter < Guns.Length) Guns[CurrentCharacter]?.SetActive(false);
        Show(Guns, i);
        Env?.MakeCharaterOn(i);
        CurrentCharacter = i;
        Click();
    }

    public void CharacterButtonClicked(int no)
    {
        HideAll();
        ShowFighter(no);
        Click();
    }

    public void NextCharacterButtonClick()
    {
        HideAll();
        ShowFighter(CurrentCharacter >= TotalCharacters ? 1 : CurrentCharacter + 1);
        Click();
    }

    public void PrevCharacterButtonClick()
    {
        HideAll();
        ShowFighter(CurrentCharacter <= 1 ? TotalCharacters : CurrentCharacter - 1);
        Click();
    }

    void ShowFighter(int n)
    {
        CurrentCharacter = n;
        Show(Guns, n);
        Show(Players, n);
        Env?.MakeCharaterOn(n);
    }

    /// <summary>Buys the shown fighter for the price on his label; he becomes the chosen one.</summary>
    public void BuyCharacter(Text coins_req)
    {
        var n = CurrentCharacter;
        if (Purchase.TryReadPrice(coins_req.Value, out var price) &&
            Purchase.TryBuy(price, (StoreKeys.CharactersUnlocked(n), 1), (StoreKeys.SelectedFighter, n)))
        {
            ShowStored();
            CounterLabels.Refresh();
        }
        else if (NotEnoughCoinobj != null)
        {
            Env?.MakeAllcharaterOff();
            NotEnoughCoinobj.SetActive(true);
        }
        Click();
    }

    /// <summary>Chooses the shown fighter and goes on; only an owned fighter's panel offers it.</summary>
    public void NextPressed(GameObject obj)
    {
        // each display object already lives under its fighter's panel, where going on would put it
        HideAll();
        GameData.Instance.CharacterSelected = CurrentCharacter;
        GameObject.SetActive(false);
        Env?.MakeAllcharaterOff();
        MainMenuPanel?.SetActive(true);
        Click();
    }

    public void BackPressed()
    {
        GameObject.SetActive(false);
        Env?.MakeAllcharaterOff();
        Click();
    }

    [Receives(MenuMessages.ShowFighter)]
    public void ShowChosenFighter() => Env?.MakeCharaterOn(CurrentCharacter);

    [Receives(MenuMessages.HideFighters)]
    public void HideFighters() => Env?.MakeAllcharaterOff();

    // the advertising object answers neither banner message: the desktop shows no network banner here
    public void ShowFBBanner()
    {
        if (AdsObject != null && Promotion.ReleaseGate.DevRelease) AdsObject.SendOptionalMessage(PromotionMessages.ShowBanner, "fb");
    }

    public void HideBanner() => AdsObject?.SendOptionalMessage(PromotionMessages.HideBanner);

    static void Click() => Camera.Main?.GameObject.SendMessage(PresentationMessages.Click);
}
