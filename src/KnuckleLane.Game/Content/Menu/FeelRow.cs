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

    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(Transform plate, float y)
    {
        var steps = FeelSettings.RumbleSteps;
        Choice(plate, "rumble", "RUMBLE", new(-215f, y), RumbleButton, steps.Length,
            () => Nearest(steps, FeelSettings.RumbleStrength), i => FeelSettings.RumbleStrength = steps[i],
            i => steps[i] == 0f ? OwnTexts.Shown("setting_off") : string.Create(CultureInfo.InvariantCulture, $"{steps[i] * 100f:0}%"));
        Choice(plate, "screen_shake", "SCREEN SHAKE", new(75f, y), ShakeButton, 2,
            () => FeelSettings.ScreenShake ? 1 : 0, i => FeelSettings.ScreenShake = i == 1,
            i => OwnTexts.Shown(i == 1 ? "setting_on" : "setting_off"));
    }

    static void Choice(Transform plate, string texts, string words, Vector2 at, string button, int count,
        Func<int> current, Action<int> choose, Func<int, string> worded)
    {
        Label(plate, texts + "_caption", words, 20f, Gold, Centre, at, new(170f, 30f)).Translate(texts).Alignment = TextAlignment.MiddleLeft;
        CycleChoice? choice = null;
        var b = TextButton(plate, button, "", Centre, at + new Vector2(Gap(texts), 0f), () => choice!.Next(), width: 110f, height: 40f);
        choice = b.GameObject.AddComponent<CycleChoice>(c =>
        {
            c.Label = b.GetComponentInChildren<Text>(includeInactive: true);
            c.Count = count;
            c.Current = current;
            c.Choose = choose;
            c.Words = worded;
        });
    }

    /// <summary>From a caption's centre to its button's: the longer caption needs more room.</summary>
    static float Gap(string texts) => texts == "rumble" ? 140f : 165f;

    static int Nearest(float[] steps, float value)
    {
        var best = 0;
        for (var i = 1; i < steps.Length; i++)
            if (MathF.Abs(steps[i] - value) < MathF.Abs(steps[best] - value)) best = i;
        return best;
    }
}
