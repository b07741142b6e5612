namespace KnuckleLane.Game.Promotion;

/// <summary>The named messages sent to the advertising object (tagged "ads_obj").</summary>
public static class PromotionMessages
{
    /// <summary>From the boot of a development build to the advertising object's <see cref="ReleaseGate"/> (<see cref="ReleaseDateCheck.CheckAgainstYear"/>), with a year long past: the check runs again.</summary>
    public const string RunDateCheck = "run_date_check";

    /// <summary>To the advertising object's <see cref="AdCountAnalytics.CountShownAd"/>, with the kind of advertisement just shown.</summary>
    public const string AdShown = "Push_Ad_Data";

    /// <summary>From the fighter selection, with the advertiser ("fb"): nothing on the advertising object answers it.</summary>
    public const string ShowBanner = "show_banner";

    /// <summary>From the fighter selection: nothing on the advertising object answers it.</summary>
    public const string HideBanner = "hide_banner";
}
