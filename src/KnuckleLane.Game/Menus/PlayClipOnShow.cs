using System.Collections;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>Plays a clip each time its object is shown and hides the object when the clip is over.</summary>
public sealed class PlayClipOnShow : Component
{
    public LegacyAnimation? anim;
    public string anim_name = "fired_anim_1";

    protected override void Awake() => anim = GetComponent<LegacyAnimation>();

    protected override void OnEnable()
    {
        if (anim == null) return;
        anim.CrossFade(anim_name);
        StartSequence(HideAfter(anim.GetClip(anim_name)?.Length ?? 0f));
    }

    IEnumerator HideAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        GameObject.SetActive(false);
    }
}
