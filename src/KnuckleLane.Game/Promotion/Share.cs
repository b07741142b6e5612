using System.Collections;
using KnuckleLane.Engine;
using KnuckleLane.Game.Platform;

namespace KnuckleLane.Game.Promotion;

/// <summary>
/// Sharing the game, one per scene that can share: on the desktop the game's title, its share text and its link
/// go to the clipboard, and a notice says so for a moment.
/// </summary>
public sealed class Share : Component
{
    public const string Invitation = "Try this game as a challenge ";

    /// <summary>The "link copied" notice.</summary>
    public GameObject? CopiedNotice;
    public float NoticeSeconds = 2.5f;

    Sequence? _notice;

    public void ShareGame() => CallShare();

    public void CallShare()
    {
        Log.Info("share call start");
        Device.Current.CopyText(PromotionConfig.Current.GameTitle + "\n" + Invitation + StoreLinks.RateUsLink);
        Log.Info("share call end");
        if (CopiedNotice == null) return;
        StopSequence(_notice);
        _notice = StartSequence(Notice());
    }

    /// <summary>Real time: the notice also goes away over a frozen level.</summary>
    IEnumerator Notice()
    {
        CopiedNotice!.SetActive(true);
        yield return Wait.RealSeconds(NoticeSeconds);
        CopiedNotice.SetActive(false);
    }
}
