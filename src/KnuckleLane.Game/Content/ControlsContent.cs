using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content.Pictures;

namespace KnuckleLane.Game.Content;

/// <summary>The controls' content: the pictures of the on-screen controls and the template "InputManager" with the desktop bindings.</summary>
public static class ControlsContent
{
    public const string InputManagerTemplate = "InputManager";

    public static void Register(Runtime runtime)
    {
        ControlPictures.Register(runtime.Pictures);
        runtime.Templates.Register(InputManagerTemplate, root => root.AddComponent<InputManager>(m =>
        {
            m.KeyBoardControls.AddRange(ControlBindings.Keyboard());
            m.JoypadControls.AddRange(ControlBindings.Joypad());
        }));
    }
}
