using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Content;

/// <summary>Content is built from lit primitives: one child object with a mesh renderer.</summary>
public static class Meshes
{
    public static GameObject Add(Transform parent, string name, Primitive shape, Vector3 at, Vector3 size, Color color,
        float emission = 0f) => Add(parent, name, shape, at, size, color, Quaternion.Identity, emission);

    public static GameObject Add(Transform parent, string name, Primitive shape, Vector3 at, Vector3 size, Color color,
        Quaternion rotation, float emission = 0f)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalRotation = rotation;
        part.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Size = size;
            r.Color = color;
            r.Emission = emission;
        });
        return part;
    }

    /// <summary>
    /// Leaves the mesh out of the shadow pass: for what lies on the ground or against the back of the stage, whose
    /// shadow would fall where nobody sees it, and for what is too soft to cast one.
    /// </summary>
    public static GameObject WithoutShadow(this GameObject part)
    {
        part.GetComponent<MeshRenderer>()!.CastShadow = false;
        return part;
    }

    /// <summary>An empty object placed under a parent: a joint of a rig or a group of scenery.</summary>
    public static Transform Node(Transform parent, string name, Vector3 at)
    {
        var node = new GameObject(name, parent);
        node.Transform.LocalPosition = at;
        return node.Transform;
    }
}
