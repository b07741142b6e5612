using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// A settings button that steps to the next of a few choices on each press, round again after the last, and stores
/// it; its label words the choice in the chosen language.
/// </summary>
public sealed class CycleChoice : Component
{
    public Text? Label;
    public int Count = 1;
    /// <summary>The stored choice, 0 to <see cref="Count"/> - 1.</summary>
    public Func<int> Current = () => 0;
    public Action<int> Choose = _ => { };
    public Func<int, string> Words = _ => "";

    protected override void OnEnable() => Show();

    public void Next()
    {
        Choose((Current() + 1) % Count);
        Show();
    }

    void Show()
    {
        if (Label != null) Label.Value = Words(Current());
    }
}
