using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;

namespace KnuckleLane.Game.Menus;

/// <summary>The music level's slider: kept in "music_value", mirrored into the process-wide music volume.</summary>
public sealed class MusicVolumeSlider : Component
{
    public Slider? sen_slider;

    protected override void Awake() => set_value();
    protected override void OnEnable() => set_value();
    protected override void Start() => set_value();

    public void set_value() => VolumeLevels.music_volume = LevelSlider.Show(sen_slider, StoreKeys.music_value);
    public void on_slider_change() { LevelSlider.Store(sen_slider, StoreKeys.music_value); set_value(); }
}
