using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>Cross-fades its object's animation to one named clip when a scene event asks.</summary>
public sealed class ClipCrossFade : Component
{
    public LegacyAnimation? anim;
    public string anim_name = "";

    protected override void Start() => anim = GetComponent<LegacyAnimation>();

    public void fade_in()
    {
        anim ??= GetComponent<LegacyAnimation>();
        anim?.CrossFade(anim_name);
    }
}
