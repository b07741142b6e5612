/*
 * Puts a CameraClipPlayer on the camera and fills its clip fields in the setup callback, with
 * interface sounds from SoundTable and spoken lines from VoiceLines.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Content.Sounds;

/// <summary>The main camera's clip player with its interface clicks and the announcer's recorded lines.</summary>
public static class Announcer
{
    public static CameraClipPlayer Add(GameObject camera)
    {
        // Taken from the camera's runtime once, then passed to every voice line lookup below.
        var log = camera.Runtime.Log;
        return camera.AddComponent<CameraClipPlayer>(p =>
        {
            p.ClickSound = SoundTable.Interface.ClickClip;
            p.BackButtonSound = SoundTable.Interface.BackClip;
            p.BuyButtonSound = SoundTable.Interface.BuyClip;
            p.PlaySound = SoundTable.Interface.PlayClip;
            p.AirStrikeSound = SoundTable.Interface.Jets;
            p.RequestAirStrike = VoiceLines.Get("request_air_strike", log);
            p.OpenFire = VoiceLines.Get("open_fire", log);
            p.MissionAccomplish = VoiceLines.Get("mission_accomplish", log);
            p.UnderHeavyFire = VoiceLines.Get("under_heavy_fire", log);
            // Unlike the single lines above, this field takes the whole PlayerKilled set, through
            // All instead of Get.
            p.PlayerKilled = VoiceLines.All(VoiceLines.PlayerKilled, log);
        });
    }
}
