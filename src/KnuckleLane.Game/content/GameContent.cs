using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Sounds;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Content;

/// <summary>Installs the game's layers, templates and scenes into a runtime.</summary>
public static class GameContent
{
    /// <summary>Clears process-wide game state, then registers everything the game builds from.</summary>
    public static void Install(Runtime runtime)
    {
        ProcessWideState.Reset();
        ControlsContent.Register(runtime);
        Pictures.PanelPictures.Register(runtime.Pictures);
        SoundTable.Register(runtime);
        runtime.Scenes.Register("1", PlainStageScene.Build);
    }
}
