using System.Collections;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>Plays a clip each time its object is shown and hides the object when the clip is over.</summary>
public sealed class PlayClipOnShow : Component
{
    public LegacyAnimation? Anim;
    public string AnimName = "fired_anim_1";

    protected override void Awake() => Anim = GetComponent<LegacyAnimation>();

    protected override void OnEnable()
    {
        if (Anim == null) return;
        Anim.CrossFade(AnimName);
        StartSequence(HideAfter(Anim.GetClip(AnimName)?.Length ?? 0f));
    }

    IEnumerator HideAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        GameObject.SetActive(false);
    }
}
