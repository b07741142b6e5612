using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>What the two level sliders share: 0.5 when the key is missing, values kept within 0..1.</summary>
static class LevelSlider
{
    public static float Show(Slider? slider, string key)
    {
        if (!Settings.HasKey(key)) Settings.SetFloat(key, 0.5f);
        var value = Settings.GetFloat(key);
        slider?.SetValueWithoutNotify(value);
        return value;
    }

    public static void Store(Slider? slider, string key)
    {
        if (slider != null) Settings.SetFloat(key, MathEx.Clamp01(slider.Value));
    }
}
