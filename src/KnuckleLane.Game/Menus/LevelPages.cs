using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Menus;

/// <summary>Pages of level buttons with next and previous arrows; it opens on the page holding the newest level.</summary>
public sealed class LevelPages : Component
{
    /// <summary>The pages by number from 1; entry 0 is not a page.</summary>
    public GameObject?[] panels = Array.Empty<GameObject?>();
    public int level_no;
    public float panel_no;
    public int count;
    public int how_many_level_in_one_panel = 20;

    int Pages => Math.Max(0, panels.Length - 1);

    protected override void Start() => Choose();
    protected override void OnEnable() => Choose();

    void Choose()
    {
        HideAll();
        level_no = GameData.Instance.levels_unlocked;
        panel_no = (float)level_no / how_many_level_in_one_panel;
        for (var i = 2; i <= Pages; i++)
        {
            if (panel_no <= 1f) count = 1;
            else if (i - 1 < panel_no && panel_no <= i) count = i;
        }
        if (panel_no <= 1f) count = 1;
        // past the last page (the last level won) the last page stays in view
        if (count < 1 || count > Pages || panel_no > Pages) count = Pages;
        ShowPage();
    }

    public void next_btn_click()
    {
        count = count >= Pages ? 1 : count + 1;
        ShowPage();
        Camera.Main?.GameObject.SendMessage("Click");
    }

    public void pre_btn_click()
    {
        count = count <= 1 ? Pages : count - 1;
        ShowPage();
        Camera.Main?.GameObject.SendMessage("Click");
    }

    void ShowPage()
    {
        HideAll();
        if (count >= 1 && count < panels.Length) panels[count]?.SetActive(true);
    }

    void HideAll()
    {
        for (var i = 1; i < panels.Length; i++) panels[i]?.SetActive(false);
    }
}
