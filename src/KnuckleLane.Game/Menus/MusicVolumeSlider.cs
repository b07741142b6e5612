/*
 * Hands the slider and its key to LevelSlider, to show on waking, enabling and starting and to
 * store on a change.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Menus;

/// <summary>The music level's slider, kept in "music_value".</summary>
public sealed class MusicVolumeSlider : Component
{
    public Slider? SenSlider;

    protected override void Awake() => SetValue();
    protected override void OnEnable() => SetValue();
    protected override void Start() => SetValue();

    public void SetValue() => LevelSlider.Show(SenSlider, StoreKeys.MusicValue);
    /// <summary>
    /// Stores before showing, so the slider is set from the level just kept.
    /// </summary>
    public void OnSliderChange() { LevelSlider.Store(SenSlider, StoreKeys.MusicValue); SetValue(); }
}
