using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;

namespace KnuckleLane.Game.Menus;

/// <summary>The sound level's slider: kept in "sound_value", mirrored into the process-wide sound volume.</summary>
public sealed class SoundVolumeSlider : Component
{
    public Slider? sen_slider;

    protected override void Awake() => set_value();
    protected override void OnEnable() => set_value();
    protected override void Start() => set_value();

    public void set_value() => VolumeLevels.sound_volume = LevelSlider.Show(sen_slider, StoreKeys.sound_value);
    public void on_slider_change() { LevelSlider.Store(sen_slider, StoreKeys.sound_value); set_value(); }
}
