using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>A button of SETTINGS > VIDEO: each press steps its option to the next value, which its label names.</summary>
public sealed class VideoChoice : Component
{
    public Text? Label;
    public VideoOption Option;

    protected override void OnEnable() => Show();

    public void Next()
    {
        VideoOptions.Step(Runtime.Settings, Option);
        Show();
    }

    void Show()
    {
        if (Label != null) Label.Value = VideoOptions.Words(Runtime.Settings, Option);
    }
}
