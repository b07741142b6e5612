using System.Globalization;
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Localization;
using KnuckleLane.Game.Menus;
using static KnuckleLane.Game.Content.Ui.UiBuild;
using static KnuckleLane.Game.Content.Ui.Widgets;

namespace KnuckleLane.Game.Content.Menu;

/// <summary>The settings' row for how the fight is felt: the pad's rumble strength and the screen shake switch.</summary>
public static class FeelRow
{
    public const string RumbleButton = "rumble_button", ShakeButton = "screen_shake_button";

    /// <summary>Two rows of the settings' list: the rumble strength at <paramref name="rumbleY"/>, the shake below.</summary>
    public static void Build(Transform plate, float rumbleY, float shakeY)
    {
        var steps = FeelSettings.RumbleSteps;
        Choice(plate, "rumble", "RUMBLE", rumbleY, RumbleButton, steps.Length,
            () => Nearest(steps, FeelSettings.RumbleStrength), i => FeelSettings.RumbleStrength = steps[i],
            i => steps[i] == 0f ? OwnTexts.Shown("setting_off") : string.Create(CultureInfo.InvariantCulture, $"{steps[i] * 100f:0}%"));
        Choice(plate, "screen_shake", "SCREEN SHAKE", shakeY, ShakeButton, 2,
            () => FeelSettings.ScreenShake ? 1 : 0, i => FeelSettings.ScreenShake = i == 1,
            i => OwnTexts.Shown(i == 1 ? "setting_on" : "setting_off"));
    }

    static void Choice(Transform plate, string texts, string words, float y, string button, int count,
        Func<int> current, Action<int> choose, Func<int, string> worded)
    {
        CycleChoice? choice = null;
        var b = SettingsPanel.ChoiceRow(plate, texts, words, button, y, () => choice!.Next());
        choice = b.GameObject.AddComponent<CycleChoice>(c =>
        {
            c.Label = b.GetComponentInChildren<Text>(includeInactive: true);
            c.Count = count;
            c.Current = current;
            c.Choose = choose;
            c.Words = worded;
        });
    }

    static int Nearest(float[] steps, float value)
    {
        var best = 0;
        for (var i = 1; i < steps.Length; i++)
            if (MathF.Abs(steps[i] - value) < MathF.Abs(steps[best] - value)) best = i;
        return best;
    }
}
