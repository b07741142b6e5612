using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Content.Sounds;
using KnuckleLane.Game.Content.Stage;

namespace KnuckleLane.Game.Content;

/// <summary>
/// The level scene "1": the fighter at the start of the street, the camera rig, the input manager and the sound
/// table, and the controls on a canvas, usable from the first frame.
/// </summary>
public static class LevelScene
{
    public const string Name = "1";

    public static void Build(Runtime runtime)
    {
        runtime.Instantiate(FighterTemplates.Fighter1, StreetStage.FighterStart, Quaternion.Identity);
        runtime.Instantiate(StreetStage.Template, Vector3.Zero, Quaternion.Identity);
        runtime.Instantiate(CameraRig.Template, Vector3.Zero, Quaternion.Identity);
        runtime.Instantiate(ControlsContent.InputManagerTemplate, Vector3.Zero, Quaternion.Identity);
        runtime.Instantiate(SoundTable.Template, Vector3.Zero, Quaternion.Identity);

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var controls = ControlsPanel.Build(canvas.Transform);
        controls.GetComponentInChildren<Joy_Stick_Handler>()!.Can_Use_Joystick = true;
    }
}
