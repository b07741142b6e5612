using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>A menu button that stays hidden until the game is released, unless it may show without the date.</summary>
public sealed class ReleaseGatedButton : Component
{
    public bool is_language_changer_button;
    public bool can_show_without_date;

    protected override void Start() => Apply();
    protected override void OnEnable() => Apply();

    void Apply()
    {
        if (!can_show_without_date && !is_language_changer_button && !Promotion.ReleaseGate.dev_release) GameObject.SetActive(false);
    }
}
