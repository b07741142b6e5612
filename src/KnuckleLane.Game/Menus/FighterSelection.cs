using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// The fighter selection: browses the fighters with wrap, shows each one's model on the street, buys a locked one
/// with coins and chooses the fighter for the next level. Browsing alone never changes the stored choice.
/// </summary>
public sealed class FighterSelection : Component
{
    public GameObject? MainMenu_Panel;
    public int total_characters = 4;
    public int current_character;
    /// <summary>One panel per fighter, by number; entry 0 is not used.</summary>
    public GameObject?[] guns = Array.Empty<GameObject?>();
    public GameObject? not_enough_coinobj;
    public MenuFighterModels? charac_env;
    public GameObject? ads_obj;
    /// <summary>One display object per fighter, by number.</summary>
    public GameObject?[] Players = Array.Empty<GameObject?>();

    MenuFighterModels? Env => charac_env ??= GameObject.FindWithTag("characters")?.GetComponent<MenuFighterModels>();

    protected override void OnEnable()
    {
        HideAll();
        ads_obj = GameObject.FindWithTag("ads_obj");
        CounterLabels.Refresh();
        ShowStored();
        GameData.Instance.character_selected = current_character;
        Enable_EveryThing();
        if (Env is { } env) env.turning = true;
    }

    protected override void Start() => Enable_EveryThing();

    protected override void OnDisable()
    {
        HideAll();
        if (Env is { } env) env.turning = false;
    }

    /// <summary>The stored fighter's panel, display object and model.</summary>
    void ShowStored()
    {
        HideAll();
        var n = GameData.Instance.character_selected;
        for (var i = 1; i < guns.Length; i++) guns[i]?.SetActive(i == n);
        Env?.make_charater_on(n);
        current_character = n;
        Show(Players, n);
    }

    void HideAll()
    {
        foreach (var panel in guns) panel?.SetActive(false);
        foreach (var display in Players) display?.SetActive(false);
    }

    static void Show(GameObject?[] objects, int n)
    {
        if (n >= 0 && n < objects.Length) objects[n]?.SetActive(true);
    }

    public void Disable_EveryThing() => HideAll();

    public void Enable_EveryThing()
    {
        HideAll();
        Show(guns, current_character);
        Show(Players, current_character);
    }

    public void character_btn_click(int i)
    {
        if (current_character >= 0 && current_character < guns.Length) guns[current_character]?.SetActive(false);
        Show(guns, i);
        Env?.make_charater_on(i);
        current_character = i;
        Click();
    }

    public void Character_Btn_Clicked(int no)
    {
        HideAll();
        ShowFighter(no);
        Click();
    }

    public void next_character_btn_click()
    {
        HideAll();
        ShowFighter(current_character >= total_characters ? 1 : current_character + 1);
        Click();
    }

    public void prev_character_btn_click()
    {
        HideAll();
        ShowFighter(current_character <= 1 ? total_characters : current_character - 1);
        Click();
    }

    void ShowFighter(int n)
    {
        current_character = n;
        Show(guns, n);
        Show(Players, n);
        Env?.make_charater_on(n);
    }

    /// <summary>Buys the shown fighter for the price on his label; he becomes the chosen one.</summary>
    public void buy_character(Text coins_req)
    {
        var n = current_character;
        if (Purchase.TryReadPrice(coins_req.Value, out var price) &&
            Purchase.TryBuy(price, (StoreKeys.characters_unlocked(n), 1), (StoreKeys.character_sel_1, n)))
        {
            ShowStored();
            CounterLabels.Refresh();
        }
        else if (not_enough_coinobj != null)
        {
            Env?.make_allcharater_off();
            not_enough_coinobj.SetActive(true);
        }
        Click();
    }

    /// <summary>Chooses the shown fighter and goes on; only an owned fighter's panel offers it.</summary>
    public void next_pressed(GameObject obj)
    {
        // each display object already lives under its fighter's panel, where going on would put it
        HideAll();
        GameData.Instance.character_selected = current_character;
        GameObject.SetActive(false);
        Env?.make_allcharater_off();
        MainMenu_Panel?.SetActive(true);
        Click();
    }

    public void back_pressed()
    {
        GameObject.SetActive(false);
        Env?.make_allcharater_off();
        Click();
    }

    public void make_character_enable() => Env?.make_charater_on(current_character);
    public void make_character_disable() => Env?.make_allcharater_off();

    public void Show_FB_Banner()
    {
        if (ads_obj != null && Promotion.ReleaseGate.dev_release) ads_obj.SendMessage("show_banner", "fb");
    }

    public void Hide_Banner() => ads_obj?.SendMessage("hide_banner");

    public void rate_us_pressed() => Click();

    static void Click() => Camera.Main?.GameObject.SendMessage("Click");
}
