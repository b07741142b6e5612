namespace KnuckleLane.Game.Presentation;

/// <summary>The named messages that ask for an interface sound or an announcer's line, and the clip events of a unit's model that its cues answer.</summary>
public static class PresentationMessages
{
    /// <summary>To the main camera's clip player (<see cref="CameraClipPlayer.PlayClick"/>): the click of a button.</summary>
    public const string Click = "Click";

    /// <summary>To the main camera's clip player (<see cref="CameraClipPlayer.PlayBackButton"/>): a back button's sound; the game itself never sends it.</summary>
    public const string BackPress = "back_press";

    /// <summary>To the main camera's clip player (<see cref="CameraClipPlayer.PlayBuyButton"/>): a buy button's sound; the game itself never sends it.</summary>
    public const string BuyPress = "buy_press";

    /// <summary>To the main camera's clip player (<see cref="CameraClipPlayer.PlayPlayButton"/>): the play button's sound; the game itself never sends it.</summary>
    public const string PlayPress = "play_btn_pressed";

    /// <summary>To the main camera's clip player (<see cref="CameraClipPlayer.PlayAirStrike"/>): the aircraft's roar; the game itself never sends it.</summary>
    public const string AirStrikeSound = "play_air_strike_sound";

    /// <summary>To the main camera's clip player (<see cref="CameraClipPlayer.PlayAirStrikeRequest"/>): the call for an air strike; the game itself never sends it.</summary>
    public const string RequestAirStrike = "play_request_air_strike";

    /// <summary>To the main camera's clip player (<see cref="CameraClipPlayer.PlayOpenFire"/>) as the first wave comes on.</summary>
    public const string OpenFire = "play_open_fire_sound";

    /// <summary>To the main camera's clip player (<see cref="CameraClipPlayer.PlayMissionAccomplished"/>) when a level is won.</summary>
    public const string MissionAccomplished = "play_mission_accomplish_sound";

    /// <summary>To the main camera's clip player (<see cref="CameraClipPlayer.PlayPlayerKilled"/>) when a level is lost.</summary>
    public const string PlayerKilled = "play_player_killed_sound";

    /// <summary>To the main camera's clip player (<see cref="CameraClipPlayer.PlayUnderHeavyFire"/>) the first time the fighter falls under a third of his health.</summary>
    public const string UnderHeavyFire = "play_under_heavy_fire";

    /// <summary>From the air strike's aircraft to the object tagged "interactive_sound": no component answers it.</summary>
    public const string RequestAirSupport = "play_request_air_support";

    /// <summary>Clip event of a unit's model, with a sound's name: the sound plays at the model (<see cref="UnitClipCues.PlaySound"/>).</summary>
    public const string PlaySound = "PlaySFX";

    /// <summary>Clip event of a unit's model, with an intensity: the main camera shakes (<see cref="UnitClipCues.ShakeCamera"/>).</summary>
    public const string CamShake = "CamShake";
}
