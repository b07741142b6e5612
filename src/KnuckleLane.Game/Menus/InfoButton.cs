using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>The info button: each press slides the privacy-policy button out, or back in, through its animator.</summary>
public sealed class InfoButton : Component
{
    public GameObject? PrivacyPolicyButton;
    public bool Alter = true;

    public void IButtonListener()
    {
        if (PrivacyPolicyButton?.GetComponent<Animator>() is not { } animator) return;
        animator.SetBool(Alter ? "move_back" : "move_out", false);
        animator.SetBool(Alter ? "move_out" : "move_back", true);
        Alter = !Alter;
    }
}
