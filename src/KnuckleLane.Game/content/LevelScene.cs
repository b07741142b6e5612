using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Content.Stage;

namespace KnuckleLane.Game.Content;

/// <summary>The level scene "1": the street, the fighter at its start, the camera rig, the interface and the input and sound holders.</summary>
public static class LevelScene
{
    public const string Name = "1";

    public static void Build(Runtime runtime)
    {
        runtime.Instantiate(FighterTemplates.Fighter1, StreetStage.FighterStart, Quaternion.Identity);
        StreetStage.Build();
        runtime.Instantiate(CameraRig.Template, Vector3.Zero, Quaternion.Identity);
        new GameObject("Canvas").AddComponent<Canvas>();
        runtime.Instantiate("InputManager", Vector3.Zero, Quaternion.Identity);
        runtime.Instantiate("AudioPlayer", Vector3.Zero, Quaternion.Identity);
    }
}
