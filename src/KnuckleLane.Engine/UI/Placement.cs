using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>
/// Where an object stands in the space it is drawn in: an interface object by its rectangle's pivot in
/// reference units (z 0), any other object by its world position. Lets one motion rule slide a panel or a
/// scene object alike.
/// </summary>
public static class Placement
{
    public static Vector3 Of(GameObject o) =>
        o.GetComponent<UiRect>() is { } rect ? new Vector3(rect.ReferencePosition, 0f) : o.Transform.Position;

    public static void Set(GameObject o, Vector3 at)
    {
        if (o.GetComponent<UiRect>() is { } rect) rect.ReferencePosition = new Vector2(at.X, at.Y);
        else o.Transform.Position = at;
    }
}
