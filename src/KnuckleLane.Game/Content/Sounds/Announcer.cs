using KnuckleLane.Engine;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Content.Sounds;

/// <summary>The main camera's clip player with its interface clicks and the announcer's recorded lines.</summary>
public static class Announcer
{
    public static CameraClipPlayer Add(GameObject camera)
    {
        var log = camera.Runtime.Log;
        return camera.AddComponent<CameraClipPlayer>(p =>
        {
            p.click = SoundTable.Interface.ClickClip;
            p.back_btn_sound = SoundTable.Interface.BackClip;
            p.buy_btn_sound = SoundTable.Interface.BuyClip;
            p.play_sound = SoundTable.Interface.PlayClip;
            p.air_strike_sound = SoundTable.Interface.Jets;
            p.request_air_strike = VoiceLines.Get("request_air_strike", log);
            p.open_fire = VoiceLines.Get("open_fire", log);
            p.mission_accomplish = VoiceLines.Get("mission_accomplish", log);
            p.under_heavy_fire = VoiceLines.Get("under_heavy_fire", log);
            p.player_killed = VoiceLines.All(VoiceLines.PlayerKilled, log);
        });
    }
}
