using KnuckleLane.Engine;
using KnuckleLane.Game.Platform;

namespace KnuckleLane.Game.Promotion;

/// <summary>An icon ad on a menu screen: a promoted game's icon and name, turning over every 3 seconds; hidden offline.</summary>
public sealed class PromotedIconAd : Component
{
    public RawImage? Icon;
    public Text? GameName;
    public Texture?[] GameImages = new Texture?[PromotionSlots.Count + 1];
    public string?[] GameNames = new string?[PromotionSlots.Count + 1];
    public string?[] GamesLinks = new string?[PromotionSlots.Count + 1];
    public PromotionFeeds? ServerScript;
    public int Rand = 1;

    Sequence? _rotation;

    protected override void OnEnable()
    {
        if (!Device.IsOnline) { GameObject.SetActive(false); return; }
        ServerScript = PromotionSlots.Feed();
        PromotionSlots.CopyFrom(ServerScript, GameImages, GameNames, GamesLinks);
        StopRotation();
        _rotation = StartSequence(PromotionSlots.Turnover(AssignRandomGame));
    }

    protected override void OnDisable() => StopRotation();

    public void OpenLink() => Device.OpenWebLink(GamesLinks[Rand]);

    /// <summary>The advertising network's privacy page.</summary>
    public void OpenSponsoredLink() => Device.OpenWebLink(PromotionConfig.Current.PrivacyAddress);

    /// <summary>Shows a game drawn from the five slots; the same one may come twice in a row.</summary>
    public void AssignRandomGame()
    {
        if (Icon == null || GameName == null)
        {
            if (Runtime.Development) Log.Error("Icon or game name " + Name + " is not assigned", GameObject);
            return;
        }
        Rand = MenuRandom.Range(1, PromotionSlots.Count + 1);
        Icon.Texture = GameImages[Rand];
        GameName.Value = GameNames[Rand] ?? "";
    }

    void StopRotation()
    {
        StopSequence(_rotation);
        _rotation = null;
    }
}
