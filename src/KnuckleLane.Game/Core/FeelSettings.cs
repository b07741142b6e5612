using KnuckleLane.Engine;

namespace KnuckleLane.Game.Core;

/// <summary>How the fight is felt, as the player set it: the pad's rumble strength and the screen's shake.</summary>
public static class FeelSettings
{
    /// <summary>The strengths the settings step through: off, then up to full.</summary>
    public static readonly float[] RumbleSteps = [0f, 0.25f, 0.5f, 0.75f, 1f];

    public static float RumbleStrength
    {
        get => MathEx.Clamp01(Settings.GetFloat(StoreKeys.RumbleStrength, 1f));
        set => Settings.SetFloat(StoreKeys.RumbleStrength, MathEx.Clamp01(value));
    }

    public static bool ScreenShake
    {
        get => Settings.GetInt(StoreKeys.ScreenShake, 1) != 0;
        set => Settings.SetInt(StoreKeys.ScreenShake, value ? 1 : 0);
    }
}
