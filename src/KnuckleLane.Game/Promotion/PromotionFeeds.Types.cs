namespace KnuckleLane.Game.Promotion;

public sealed partial class PromotionFeeds
{
    /// <summary>Picks the folder of the interstitial pictures.</summary>
    public enum ScreenOrientation { landscape = 0, potrait = 1 }

    /// <summary>Which promotion server an account is served from.</summary>
    public enum AccountNature { local_account = 0, global_account = 1 }

    /// <summary>The publisher's accounts; each value's name is its tag, as analytics and feeds know it.</summary>
    public enum PublisherAccount
    {
        lane, pier, brick, dock, rivet, alley, forge, rust, neon, tram, kiln,
        grit, bolt, crate, wharf, smoke, jab, hook, cross, sweep, block,
        gloves, ring, bell, round, corner, ropes, canvas, champ, belt, title,
        mat, lace, tape, shin, knee, harbor, gull, tide,
    }

    public const int AccountCount = 39;

    /// <summary>The server an account is served from: the regional one for 0 to 10 and 36, else the primary one.</summary>
    public static AccountNature ServerOf(PublisherAccount a) =>
        (int)a is >= 0 and <= 10 or 36 ? AccountNature.local_account : AccountNature.global_account;

    public static string TagOf(PublisherAccount a) => a.ToString();
}
