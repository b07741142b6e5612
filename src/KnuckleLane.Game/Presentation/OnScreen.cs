using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Whether a renderer shows on screen: drawn, and its box reaching into some camera's view.</summary>
public static class OnScreen
{
    public static bool IsVisible(Renderer? renderer)
    {
        if (!renderer.Exists() || !renderer!.IsActiveAndEnabled || !renderer.Visible) return false;
        var t = renderer.Transform;
        var half = renderer is MeshRenderer m ? m.Size * Vector3.Abs(t.LossyScale) * 0.5f : Vector3.Zero;
        return Camera.AnySees(t.Position, WorldExtents(t.Rotation, half));
    }

    /// <summary>Half sizes of the world-aligned box around a turned box.</summary>
    static Vector3 WorldExtents(Quaternion rotation, Vector3 half)
    {
        var r = Matrix4x4.CreateFromQuaternion(rotation);
        return new Vector3(
            MathF.Abs(r.M11) * half.X + MathF.Abs(r.M21) * half.Y + MathF.Abs(r.M31) * half.Z,
            MathF.Abs(r.M12) * half.X + MathF.Abs(r.M22) * half.Y + MathF.Abs(r.M32) * half.Z,
            MathF.Abs(r.M13) * half.X + MathF.Abs(r.M23) * half.Y + MathF.Abs(r.M33) * half.Z);
    }
}
