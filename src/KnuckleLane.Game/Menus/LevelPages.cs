using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Menus;

/// <summary>Pages of level buttons with next and previous arrows; it opens on the page holding the newest level.</summary>
public sealed class LevelPages : Component
{
    /// <summary>The pages by number from 1; entry 0 is not a page.</summary>
    public GameObject?[] Panels = Array.Empty<GameObject?>();
    public int LevelNo;
    public float PanelNo;
    public int Count;
    public int HowManyLevelInOnePanel = 20;

    int Pages => Math.Max(0, Panels.Length - 1);

    protected override void Start() => Choose();
    protected override void OnEnable() => Choose();

    void Choose()
    {
        HideAll();
        LevelNo = GameData.Instance.LevelsUnlocked;
        PanelNo = (float)LevelNo / HowManyLevelInOnePanel;
        for (var i = 2; i <= Pages; i++)
        {
            if (PanelNo <= 1f) Count = 1;
            else if (i - 1 < PanelNo && PanelNo <= i) Count = i;
        }
        if (PanelNo <= 1f) Count = 1;
        // past the last page (the last level won) the last page stays in view
        if (Count < 1 || Count > Pages || PanelNo > Pages) Count = Pages;
        ShowPage();
    }

    public void NextButtonClick()
    {
        Count = Count >= Pages ? 1 : Count + 1;
        ShowPage();
        Camera.Main?.GameObject.SendMessage(PresentationMessages.Click);
    }

    public void PreButtonClick()
    {
        Count = Count <= 1 ? Pages : Count - 1;
        ShowPage();
        Camera.Main?.GameObject.SendMessage(PresentationMessages.Click);
    }

    void ShowPage()
    {
        HideAll();
        if (Count >= 1 && Count < Panels.Length) Panels[Count]?.SetActive(true);
    }

    void HideAll()
    {
        for (var i = 1; i < Panels.Length; i++) Panels[i]?.SetActive(false);
    }
}
