using System.Globalization;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Localization;

namespace KnuckleLane.Game.Content.Menu;

/// <summary>The settings' row for how the fight is felt: the pad's rumble strength and the screen shake switch.</summary>
public static class FeelRow
{
    public const string RumbleButton = "rumble_button", ShakeButton = "screen_shake_button";

    /// <summary>Two rows of the settings' list: the rumble strength at <paramref name="rumbleY"/>, the shake below.</summary>
    public static void Build(Transform plate, float rumbleY, float shakeY)
    {
        var steps = FeelSettings.RumbleSteps;
        SettingsPanel.ChoiceRow(plate, "rumble", "RUMBLE", RumbleButton, rumbleY,
            () => FeelSettings.RumbleStrength = steps[(Nearest(steps, FeelSettings.RumbleStrength) + 1) % steps.Length],
            () =>
            {
                var strength = steps[Nearest(steps, FeelSettings.RumbleStrength)];
                return strength == 0f ? OwnTexts.Shown("setting_off") : string.Create(CultureInfo.InvariantCulture, $"{strength * 100f:0}%");
            });
        SettingsPanel.ChoiceRow(plate, "screen_shake", "SCREEN SHAKE", ShakeButton, shakeY,
            () => FeelSettings.ScreenShake = !FeelSettings.ScreenShake,
            () => OwnTexts.Shown(FeelSettings.ScreenShake ? "setting_on" : "setting_off"));
    }

    static int Nearest(float[] steps, float value)
    {
        var best = 0;
        for (var i = 1; i < steps.Length; i++)
            if (MathF.Abs(steps[i] - value) < MathF.Abs(steps[best] - value)) best = i;
        return best;
    }
}
