using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>Cross-fades its object's animation to one named clip when a scene event asks.</summary>
public sealed class ClipCrossFade : Component
{
    public LegacyAnimation? Anim;
    public string AnimName = "";

    protected override void Start() => Anim = GetComponent<LegacyAnimation>();

    public void FadeIn()
    {
        Anim ??= GetComponent<LegacyAnimation>();
        Anim?.CrossFade(AnimName);
    }
}
