using KnuckleLane.Engine;

namespace KnuckleLane.Game.Flow;

/// <summary>
/// Lets the desktop's keys and pad press a panel's button: any of <see cref="Keys"/> pressed while the panel shows
/// clicks it. It looks after the frame's other input has been read, so the key that starts a level is not also
/// taken as a move in it.
/// </summary>
public sealed class StartKeys : Component
{
    /// <summary>The button's object name among the shown buttons.</summary>
    public string Button = "";
    /// <summary>Key and pad button names, as the host reports them.</summary>
    public string[] Keys = System.Array.Empty<string>();

    protected override void LateUpdate()
    {
        var input = Runtime.Input;
        for (var i = 0; i < Keys.Length; i++)
        {
            if (!input.WasKeyPressed(Keys[i])) continue;
            Runtime.Interface.ClickButton(Button);
            return;
        }
    }
}
