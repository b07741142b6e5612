using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// A settings button that steps its setting to the next choice on each press (round again after the last) and
/// names the choice now stored on its label, in the chosen language: touch controls, difficulty, rumble, screen
/// shake and the video options each give it their own step and words.
/// </summary>
public sealed class SteppedChoice : Component
{
    public Text? Label;
    /// <summary>Stores the next choice.</summary>
    public Action Step = () => { };
    /// <summary>The stored choice, worded.</summary>
    public Func<string> Words = () => "";

    protected override void OnEnable() => Show();

    public void Next()
    {
        Step();
        Show();
    }

    void Show()
    {
        if (Label != null) Label.Value = Words();
    }
}
