/*
 * Builds a minimal playable scene from code: static boxes for the floor and walls, a tagged main
 * camera, and one tagged fighter standing at the origin. Build places everything from four shared
 * dimensions, so the walls meet the floor's edges when those change. Box creates only a position
 * and a collider; whatever should be seen gets a renderer added separately.
 */
using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Content;

/// <summary>
/// A bare stage with one unit: a floor whose top is y = 0, a back wall, end walls bounding the fighting axis,
/// and the main camera on +z looking along -z.
/// </summary>
public static class PlainStageScene
{
    const float Length = 40f;
    const float Depth = 8f;
    const float WallHeight = 6f;
    const float Thickness = 0.5f;

    public static void Build(Runtime runtime)
    {
        // Positions are box centres, so lowering the floor by half its thickness (to -0.25) puts
        // its top at y = 0.
        var floor = Box("floor", new(0f, -Thickness / 2f, 0f), new(Length, Thickness, Depth));
        floor.AddComponent<MeshRenderer>(r => { r.Size = new(Length, Thickness, Depth); r.Color = new(0.42f, 0.38f, 0.33f); });

        // Centred at z = -4.25, so its front face meets the floor's back edge at z = -4.
        var wall = Box("backWall", new(0f, WallHeight / 2f, -(Depth + Thickness) / 2f), new(Length, WallHeight, Thickness));
        wall.AddComponent<MeshRenderer>(r => { r.Size = new(Length, WallHeight, Thickness); r.Color = new(0.62f, 0.5f, 0.4f); });
        // End walls get no renderer, so they block without being drawn; their inner faces stand at
        // x = 20 and -20.
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
            Box("areaRestrict", new(side * (Length + Thickness) / 2f, WallHeight / 2f, 0f), new(Thickness, WallHeight, Depth));

        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new(0f, 3f, 12f);
        camera.Transform.Rotation = MathEx.LookRotation(-Vector3.UnitZ);
        camera.AddComponent<Camera>();

        Unit();
    }

    static GameObject Box(string name, Vector3 centre, Vector3 size)
    {
        var box = new GameObject(name);
        box.Transform.Position = centre;
        box.AddComponent<BoxCollider>(c => c.Size = size);
        return box;
    }

    static void Unit()
    {
        var unit = new GameObject("Fighter") { Tag = "Player" };
        unit.AddComponent<Rigidbody>();
        // The centre is half the height, which puts the capsule's bottom at the unit's own origin,
        // level with the floor.
        unit.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; c.Center = new(0f, 0.9f, 0f); });

        // Drawn parts hang under a child without colliders, apart from the physics on the root.
        // The body spans y 0 to 1.4 and the head 1.43 to 1.77, within the 1.8 capsule.
        var model = new GameObject("model", unit.Transform);
        Part(model, "body", Primitive.Capsule, new(0f, 0.7f, 0f), new(0.5f, 1.4f, 0.35f), new(0.2f, 0.35f, 0.75f));
        Part(model, "head", Primitive.Sphere, new(0f, 1.6f, 0f), new(0.34f, 0.34f, 0.34f), new(0.93f, 0.76f, 0.6f));
    }

    static void Part(GameObject model, string name, Primitive shape, Vector3 at, Vector3 size, Color color)
    {
        var part = new GameObject(name, model.Transform);
        part.Transform.LocalPosition = at;
        part.AddComponent<MeshRenderer>(r => { r.Shape = shape; r.Size = size; r.Color = color; });
    }
}
