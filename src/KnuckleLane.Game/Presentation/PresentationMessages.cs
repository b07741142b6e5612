namespace KnuckleLane.Game.Presentation;

/// <summary>The named messages that ask for an interface sound or an announcer's line, and the clip events of a unit's model that its cues answer.</summary>
public static class PresentationMessages
{
    /// <summary>To the main camera's <see cref="CameraClipPlayer"/>: the click of a button.</summary>
    public const string Click = nameof(CameraClipPlayer.Click);

    /// <summary>To the main camera's <see cref="CameraClipPlayer"/> as the first wave comes on.</summary>
    public const string OpenFire = nameof(CameraClipPlayer.play_open_fire_sound);

    /// <summary>To the main camera's <see cref="CameraClipPlayer"/> when a level is won.</summary>
    public const string MissionAccomplished = nameof(CameraClipPlayer.play_mission_accomplish_sound);

    /// <summary>To the main camera's <see cref="CameraClipPlayer"/> when a level is lost.</summary>
    public const string PlayerKilled = nameof(CameraClipPlayer.play_player_killed_sound);

    /// <summary>To the main camera's <see cref="CameraClipPlayer"/> the first time the fighter falls under a third of his health.</summary>
    public const string UnderHeavyFire = nameof(CameraClipPlayer.play_under_heavy_fire);

    /// <summary>From the air strike's aircraft to the object tagged "interactive_sound": no component answers it.</summary>
    public const string RequestAirSupport = "play_request_air_support";

    /// <summary>Clip event of a unit's model, with a sound's name: the sound plays at the model (<see cref="UnitClipCues"/>).</summary>
    public const string PlaySound = nameof(UnitClipCues.PlaySFX);

    /// <summary>Clip event of a unit's model, with an intensity: the main camera shakes (<see cref="UnitClipCues"/>).</summary>
    public const string CamShake = nameof(UnitClipCues.CamShake);
}
