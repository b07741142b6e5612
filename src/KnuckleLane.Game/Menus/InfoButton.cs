using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>The info button: each press slides the privacy-policy button out, or back in, through its animator.</summary>
public sealed class InfoButton : Component
{
    public GameObject? privacy_policy_button;
    public bool alter = true;

    public void i_button_listner()
    {
        if (privacy_policy_button?.GetComponent<Animator>() is not { } animator) return;
        animator.SetBool(alter ? "move_back" : "move_out", false);
        animator.SetBool(alter ? "move_out" : "move_back", true);
        alter = !alter;
    }
}
