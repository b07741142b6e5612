using KnuckleLane.Engine;
using KnuckleLane.Game.Platform;

namespace KnuckleLane.Game.Promotion;

/// <summary>An icon ad on a menu screen: a promoted game's icon and name, turning over every 3 seconds; hidden offline.</summary>
public sealed class PromotedIconAd : Component
{
    public RawImage? icon;
    public Text? game_name;
    public Texture?[] game_images = new Texture?[PromotionSlots.Count + 1];
    public string?[] game_names = new string?[PromotionSlots.Count + 1];
    public string?[] games_links = new string?[PromotionSlots.Count + 1];
    public PromotionFeeds? server_script;
    public int rand = 1;

    Sequence? _rotation;

    protected override void OnEnable()
    {
        if (!Device.IsOnline) { GameObject.SetActive(false); return; }
        server_script = PromotionSlots.Feed();
        PromotionSlots.CopyFrom(server_script, game_images, game_names, games_links);
        StopRotation();
        _rotation = StartSequence(PromotionSlots.Turnover(assign_random_game));
    }

    protected override void OnDisable() => StopRotation();

    public void open_link() => Device.OpenWebLink(games_links[rand]);

    /// <summary>The advertising network's privacy page.</summary>
    public void open_sponsored_link() => Device.OpenWebLink(PromotionConfig.Current.PrivacyAddress);

    /// <summary>Shows a game drawn from the five slots; the same one may come twice in a row.</summary>
    public void assign_random_game()
    {
        if (icon == null || game_name == null)
        {
            if (Runtime.Development) Log.Error("Icon or game name " + Name + " is not assigned", GameObject);
            return;
        }
        rand = MenuRandom.Range(1, PromotionSlots.Count + 1);
        icon.Texture = game_images[rand];
        game_name.Value = game_names[rand] ?? "";
    }

    void StopRotation()
    {
        StopSequence(_rotation);
        _rotation = null;
    }
}
