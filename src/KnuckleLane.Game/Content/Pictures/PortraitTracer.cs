using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Content.Pictures;

/// <summary>
/// Draws a picture of lit primitives by casting one ray a sample from an orthographic camera: what the HUD's
/// portraits are made of, so each shows the fighter's own head from his model rather than a drawing of it.
/// </summary>
public sealed class PortraitTracer
{
    /// <summary>One primitive: world-from-unit matrix (the unit shape scaled by its size) and its inverse.</summary>
    readonly record struct Part(Primitive Shape, float Ends, Matrix4x4 ToWorld, Matrix4x4 ToUnit, Color Color);

    readonly List<Part> _parts = new();

    /// <summary>Every visible mesh under <paramref name="model"/>, where it stands now.</summary>
    public PortraitTracer(Transform model)
    {
        foreach (var r in model.GameObject.GetComponentsInChildren<MeshRenderer>(true))
        {
            var size = r.Size;
            var toWorld = Matrix4x4.CreateScale(size) * r.Transform.LocalToWorld;
            if (!Matrix4x4.Invert(toWorld, out var toUnit)) continue;
            var ends = size.Y > size.X ? size.X / size.Y : 1f;
            _parts.Add(new Part(r.Shape, ends, toWorld, toUnit, r.Color));
        }
    }

    /// <summary>
    /// A round picture <paramref name="pixels"/> across looking at <paramref name="focus"/> from <paramref name="from"/>
    /// (its direction only), <paramref name="span"/> world units across; 2x2 samples a pixel, traced when first read.
    /// </summary>
    public Texture Render(string name, int pixels, Vector3 focus, Vector3 from, float span, Color backTop, Color backBottom) =>
        new(name, pixels, pixels, () => TracePixels(pixels, focus, from, span, backTop, backBottom));

    byte[] TracePixels(int pixels, Vector3 focus, Vector3 from, float span, Color backTop, Color backBottom)
    {
        var forward = Vector3.Normalize(-from);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        var light = Vector3.Normalize(new Vector3(0.5f, 0.8f, 0.6f));
        var bytes = new byte[pixels * pixels * 4];
        // rows are independent and this may run while the game starts, so they share the cores
        Parallel.For(0, pixels, py =>
        {
            for (var px = 0; px < pixels; px++)
            {
                var sum = Vector4.Zero;
                for (var s = 0; s < 4; s++)
                {
                    var u = (px + 0.25f + 0.5f * (s & 1)) / pixels - 0.5f;
                    var v = 0.5f - (py + 0.25f + 0.5f * (s >> 1)) / pixels;
                    var background = Color.Lerp(backTop, backBottom, v + 0.5f);
                    var origin = focus + (right * u + up * v) * span - forward * 4f;
                    var c = Trace(origin, forward, light, background);
                    // round: outside the disc stays clear, so the frame behind it shows
                    var inside = u * u + v * v <= 0.25f ? 1f : 0f;
                    sum += new Vector4(c.R, c.G, c.B, inside);
                }
                sum /= 4f;
                var i = (py * pixels + px) * 4;
                bytes[i] = ToByte(sum.X);
                bytes[i + 1] = ToByte(sum.Y);
                bytes[i + 2] = ToByte(sum.Z);
                bytes[i + 3] = ToByte(sum.W);
            }
        });
        return bytes;
    }

    static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    Color Trace(Vector3 origin, Vector3 dir, Vector3 light, Color background)
    {
        var best = float.MaxValue;
        var normal = Vector3.Zero;
        Color colour = background;
        foreach (var p in _parts)
        {
            var o = Vector3.Transform(origin, p.ToUnit);
            var d = Vector3.TransformNormal(dir, p.ToUnit);
            if (!Hit(p, o, d, out var t, out var n) || t >= best) continue;
            best = t;
            colour = p.Color;
            // normals go back to the world by the inverse transpose
            normal = Vector3.Normalize(Vector3.TransformNormal(n, Matrix4x4.Transpose(p.ToUnit)));
        }
        if (best == float.MaxValue) return background;
        var diffuse = MathF.Max(0f, Vector3.Dot(normal, light));
        var rim = MathF.Pow(1f - MathF.Abs(Vector3.Dot(normal, dir)), 3f) * 0.35f;
        var shade = 0.38f + 0.72f * diffuse;
        return new Color(colour.R * shade + rim, colour.G * shade + rim, colour.B * shade + rim * 1.1f, 1f);
    }

    /// <summary>The nearest hit in front of the ray with the unit shape (diameter and height 1, centred).</summary>
    static bool Hit(in Part p, Vector3 o, Vector3 d, out float t, out Vector3 n)
    {
        t = float.MaxValue;
        n = Vector3.Zero;
        switch (p.Shape)
        {
            case Primitive.Sphere: return Ellipsoid(o, d, Vector3.Zero, new(0.5f), ref t, ref n);
            case Primitive.Capsule:
                var half = (1f - p.Ends) / 2f;
                var caps = new Vector3(0.5f, p.Ends / 2f, 0.5f);
                var hit = Ellipsoid(o, d, new(0f, half, 0f), caps, ref t, ref n);
                hit |= Ellipsoid(o, d, new(0f, -half, 0f), caps, ref t, ref n);
                return Cylinder(o, d, half, false, ref t, ref n) | hit;
            case Primitive.Cylinder:
            case Primitive.Cone:
                return Cylinder(o, d, 0.5f, true, ref t, ref n);
            default: return Box(o, d, ref t, ref n);
        }
    }

    static bool Ellipsoid(Vector3 o, Vector3 d, Vector3 centre, Vector3 radii, ref float t, ref Vector3 n)
    {
        var oc = (o - centre) / radii;
        var dc = d / radii;
        var a = Vector3.Dot(dc, dc);
        var b = Vector3.Dot(oc, dc);
        var c = Vector3.Dot(oc, oc) - 1f;
        var disc = b * b - a * c;
        if (disc < 0f) return false;
        var hit = (-b - MathF.Sqrt(disc)) / a;
        if (hit <= 0f || hit >= t) return false;
        t = hit;
        n = (o + d * hit - centre) / (radii * radii);
        return true;
    }

    static bool Cylinder(Vector3 o, Vector3 d, float halfHeight, bool capped, ref float t, ref Vector3 n)
    {
        var found = false;
        var a = d.X * d.X + d.Z * d.Z;
        if (a > 1e-9f)
        {
            var b = o.X * d.X + o.Z * d.Z;
            var c = o.X * o.X + o.Z * o.Z - 0.25f;
            var disc = b * b - a * c;
            if (disc >= 0f)
            {
                var hit = (-b - MathF.Sqrt(disc)) / a;
                var y = o.Y + d.Y * hit;
                if (hit > 0f && hit < t && MathF.Abs(y) <= halfHeight)
                {
                    t = hit;
                    n = new Vector3(o.X + d.X * hit, 0f, o.Z + d.Z * hit);
                    found = true;
                }
            }
        }
        if (!capped || MathF.Abs(d.Y) < 1e-9f) return found;
        foreach (var side in (ReadOnlySpan<float>)[halfHeight, -halfHeight])
        {
            var hit = (side - o.Y) / d.Y;
            if (hit <= 0f || hit >= t) continue;
            var x = o.X + d.X * hit;
            var z = o.Z + d.Z * hit;
            if (x * x + z * z > 0.25f) continue;
            t = hit;
            n = new Vector3(0f, MathF.Sign(side), 0f);
            found = true;
        }
        return found;
    }

    static bool Box(Vector3 o, Vector3 d, ref float t, ref Vector3 n)
    {
        var near = float.MinValue;
        var far = float.MaxValue;
        var axis = 0;
        for (var i = 0; i < 3; i++)
        {
            var oi = o[i];
            var di = d[i];
            if (MathF.Abs(di) < 1e-9f)
            {
                if (MathF.Abs(oi) > 0.5f) return false;
                continue;
            }
            var t0 = (-0.5f - oi) / di;
            var t1 = (0.5f - oi) / di;
            if (t0 > t1) (t0, t1) = (t1, t0);
            if (t0 > near) { near = t0; axis = i; }
            far = MathF.Min(far, t1);
            if (near > far) return false;
        }
        if (near <= 0f || near >= t) return false;
        t = near;
        var face = Vector3.Zero;
        face[axis] = -MathF.Sign(d[axis]);
        n = face;
        return true;
    }
}
