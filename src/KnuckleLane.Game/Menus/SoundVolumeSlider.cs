using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Menus;

/// <summary>The sound level's slider: kept in "sound_value", mirrored into the process-wide sound volume.</summary>
public sealed class SoundVolumeSlider : Component
{
    public Slider? SenSlider;

    protected override void Awake() => SetValue();
    protected override void OnEnable() => SetValue();
    protected override void Start() => SetValue();

    public void SetValue() => VolumeLevels.SoundVolume = LevelSlider.Show(SenSlider, StoreKeys.SoundValue);
    public void OnSliderChange() { LevelSlider.Store(SenSlider, StoreKeys.SoundValue); SetValue(); }
}
