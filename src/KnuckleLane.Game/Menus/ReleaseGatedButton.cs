using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>A menu button that stays hidden until the game is released, unless it may show without the date.</summary>
public sealed class ReleaseGatedButton : Component
{
    public bool IsLanguageChangerButton;
    public bool CanShowWithoutDate;

    protected override void Start() => Apply();
    protected override void OnEnable() => Apply();

    void Apply()
    {
        if (!CanShowWithoutDate && !IsLanguageChangerButton && !Promotion.ReleaseGate.DevRelease) GameObject.SetActive(false);
    }
}
