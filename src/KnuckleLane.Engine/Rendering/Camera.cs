using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>
/// A perspective camera with the 16:9 aspect of the reference screen. It looks along its Transform's forward with
/// its Transform's up; its Transform's right is the screen's right. In the world's frame a camera on +z looking
/// along -z has its right along -x, so the world's +x is the screen's left.
/// View space: x to the screen's right, y up, z the distance ahead (a left-handed frame, like the world's).
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 40f;
    public float Aspect { get; set; } = 16f / 9f;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 500f;
    public Color Background { get; set; } = DefaultBackground;
    public static readonly Color DefaultBackground = new(0.45f, 0.62f, 0.8f);

    /// <summary>The first active, enabled camera on an object tagged "MainCamera", in creation order.</summary>
    public static Camera? Main
    {
        get
        {
            var objects = Runtime.Current.Objects;
            for (var i = 0; i < objects.Count; i++)
            {
                var o = objects[i];
                if (o.IsDestroyed || o.Tag != MainCameraTag || !o.ActiveInHierarchy) continue;
                var c = o.GetComponent<Camera>();
                if (c != null && c.Enabled) return c;
            }
            return null;
        }
    }

    /// <summary>Whether any active, enabled camera sees some of a world box.</summary>
    public static bool AnySees(Vector3 center, Vector3 extents)
    {
        var objects = Runtime.Current.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var components = objects[i].Components;
            for (var j = 0; j < components.Count; j++)
                if (components[j] is Camera c && c.IsActiveAndEnabled && c.IsVisible(center, extents)) return true;
        }
        return false;
    }

    /// <summary>World to view space, for row vectors (p' = p × M) like <see cref="Transform.LocalToWorld"/>.</summary>
    public Matrix4x4 ViewMatrix => Matrix4x4.CreateLookToLeftHanded(Transform.Position, Transform.Forward, Transform.Up);

    /// <summary>View to clip space: after the divide by w (the view distance) x and y run -1..1 across and up the screen, depth 0..1 from near to far.</summary>
    public Matrix4x4 ProjectionMatrix =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * MathEx.Deg2Rad, Aspect, Near, Far);

    /// <summary>x 0..1 from the screen's left to its right, y 0..1 from bottom to top, z the distance ahead (negative behind).</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var v = Vector3.Transform(point, ViewMatrix);
        var halfHeight = MathF.Tan(FieldOfView * MathEx.Deg2Rad * 0.5f) * v.Z;
        return new Vector3(0.5f + 0.5f * v.X / (halfHeight * Aspect), 0.5f + 0.5f * v.Y / halfHeight, v.Z);
    }

    /// <summary>The direction from the camera through a viewport point (x 0..1 left to right, y 0..1 bottom to top), unit length.</summary>
    public Vector3 ViewportDirection(Vector2 viewport)
    {
        var ty = MathF.Tan(FieldOfView * MathEx.Deg2Rad * 0.5f);
        var t = Transform;
        return Vector3.Normalize(t.Forward + t.Right * ((2f * viewport.X - 1f) * ty * Aspect) + t.Up * ((2f * viewport.Y - 1f) * ty));
    }

    public bool IsVisible(Vector3 point) => IsVisible(point, Vector3.Zero);

    /// <summary>
    /// Whether a world box (centre and half sizes along the world axes) reaches into the view: no frustum plane has
    /// it wholly outside. A box near a corner of the view may pass without showing, never the other way round.
    /// </summary>
    public bool IsVisible(Vector3 center, Vector3 extents)
    {
        var t = Transform;
        Vector3 right = t.Right, up = t.Up, forward = t.Forward;
        var c = Vector3.Transform(center, ViewMatrix);
        var ty = MathF.Tan(FieldOfView * MathEx.Deg2Rad * 0.5f);
        var tx = ty * Aspect;
        // each plane as a view-space normal pointing inward and its distance from the eye
        return Inside(new Vector3(0f, 0f, 1f), Near)
            && Inside(new Vector3(0f, 0f, -1f), -Far)
            && Inside(Vector3.Normalize(new Vector3(1f, 0f, tx)), 0f)
            && Inside(Vector3.Normalize(new Vector3(-1f, 0f, tx)), 0f)
            && Inside(Vector3.Normalize(new Vector3(0f, 1f, ty)), 0f)
            && Inside(Vector3.Normalize(new Vector3(0f, -1f, ty)), 0f);

        bool Inside(Vector3 n, float offset)
        {
            var world = right * n.X + up * n.Y + forward * n.Z;
            var reach = Vector3.Dot(extents, Vector3.Abs(world));
            return Vector3.Dot(c, n) - offset >= -reach;
        }
    }
}
