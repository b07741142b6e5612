using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Effects;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Presentation;
using static KnuckleLane.Engine.Primitive;
using static KnuckleLane.Game.Content.Ui.UiBuild;

namespace KnuckleLane.Game.Content;

/// <summary>
/// "effects": the effect browser, for authoring the sparks and dust. The menus' street and a standing fighter for
/// scale; clicking the street plays the current effect there, the two glowing arrows step through the effects, and
/// a drag with the right mouse button tilts the view.
/// </summary>
public static class EffectsScene
{
    public const string Name = "effects";

    static readonly string[] Effects = [HitSparks.White, HitSparks.Red, HitSparks.Defend, DustEffects.Jump, DustEffects.Land];
    static readonly Color Arrow = new(1f, 0.78f, 0.25f);

    public static void Build(Runtime runtime)
    {
        MenuBackdrop.Build(runtime, layout: 2, fighter: 1, turn: 24f);
        var camera = GameObject.FindWithTag(Camera.MainCameraTag)!.Transform;
        // dragging the mouse up and down with its right button tilts the view, from the backdrop's own look down
        var pitch = MathF.Asin(camera.Forward.Y) * 180f / MathF.PI;
        camera.GameObject.AddComponent<PointerTilt>(r => r.RotationY = pitch);

        var ground = new GameObject("BG");
        ground.Transform.Position = camera.Position with { Y = -0.05f };
        ground.AddComponent<BoxCollider>(c => c.Size = new(60f, 0.1f, 30f));

        // the arrows hang in the lower corners of the view, a few steps in front of the camera, and tilt with it
        Board(camera, "UI-arrow-left", new(-1.15f, -0.55f, 2.6f), 90f);
        Board(camera, "UI-arrow-right", new(1.15f, -0.55f, 2.6f), -90f);
        Instructions(camera);

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var name = Label(canvas.Transform, "effect_name", "", 34f, Color.White, new(0.5f, 0f), new(0f, 60f), new(600f, 50f));
        // Space plays the effect here: at the standing fighter's chest
        var browser = new GameObject("GameManagerFX");
        browser.Transform.Position = GameObject.Find("menu_fighter")!.Transform.Position + new Vector3(0f, 1.3f, 0.3f);
        browser.AddComponent<GameManagerFX>(g => { g.Effects = Effects; g.EffectName = name; });
    }

    /// <summary>A glowing arrow standing in the view, pointing to its side, that a click on steps the list.</summary>
    static void Board(Transform camera, string name, Vector3 local, float roll)
    {
        var board = new GameObject(name, camera);
        board.Transform.LocalPosition = local;
        board.AddComponent<BoxCollider>(c => c.Size = new(0.4f, 0.4f, 0.1f));
        Meshes.Add(board.Transform, "arrow", Cone, Vector3.Zero, new(0.3f, 0.34f, 0.3f), Arrow, MathEx.Euler(0f, 0f, roll), emission: 0.8f)
            .WithoutShadow();
    }

    /// <summary>The how-to panel at the top of the view; a click on it puts it away.</summary>
    static void Instructions(Transform camera)
    {
        // the panel's patch of the view, two steps out: the top centre, 560 by 150 of the 1280 by 720 screen
        var instructions = new GameObject("Instructions", camera);
        instructions.Transform.LocalPosition = new(0f, 0.48f, 2f);
        instructions.AddComponent<BoxCollider>(c => c.Size = new(1.13f, 0.3f, 0.02f));

        var canvas = new GameObject("instructions_canvas", instructions.Transform);
        canvas.AddComponent<Canvas>(c => c.SortOrder = 1);
        var panel = Rect("instructions_panel", canvas.Transform, new(0.5f, 1f), new(0f, -95f), new(560f, 150f));
        panel.GameObject.AddComponent<Image>(i => { i.Picture = PanelPictures.Plate; i.RaycastTarget = false; });
        string[] lines =
        [
            "Click the street to play the effect there",
            "Arrows, X / Right and Z / Left: next and previous",
            "Space: play it on the fighter",
            "Click this panel to put it away",
        ];
        for (var i = 0; i < lines.Length; i++)
            Label(panel.Transform, "line", lines[i], 19f, Color.White, new(0.5f, 1f), new(0f, -28f - 30f * i), new(540f, 28f));
    }
}
