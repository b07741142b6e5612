using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>
/// Exact distance, penetration and ray tests between world shapes. A separation is signed: positive is the
/// gap between the shapes, negative the depth they overlap by; the normal points from the second shape
/// toward the first, so moving the first along it by the depth parts them.
/// </summary>
internal static class Geometry
{
    const float Epsilon = 1e-7f;

    public static float Separation(in Shape a, in Shape b, out Vector3 normal, out Vector3 point)
    {
        if (!a.IsBox && !b.IsBox) return RoundRound(a, b, out normal, out point);
        if (a.IsBox && b.IsBox) return BoxBox(a, b, out normal, out point);
        if (b.IsBox) return RoundBox(a, b, out normal, out point);
        var s = RoundBox(b, a, out normal, out point);
        normal = -normal;
        return s;
    }

    public static bool Overlaps(in Shape a, in Shape b) =>
        a.BoundsOverlap(b, 0f) && Separation(a, b, out _, out _) <= 0f;

    // ---- round against round ----

    static float RoundRound(in Shape a, in Shape b, out Vector3 normal, out Vector3 point)
    {
        ClosestOnSegments(a.P0, a.P1, b.P0, b.P1, out var ca, out var cb);
        var d = ca - cb;
        var len = d.Length();
        // coincident cores: part along x, the fighting axis
        normal = len > Epsilon ? d / len : Vector3.UnitX;
        point = cb + normal * ((len + b.Radius - a.Radius) * 0.5f);
        return len - a.Radius - b.Radius;
    }

    /// <summary>Closest points between segments p1-q1 and p2-q2.</summary>
    public static void ClosestOnSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1; var d2 = q2 - p2; var r = p1 - p2;
        var a = Vector3.Dot(d1, d1); var e = Vector3.Dot(d2, d2); var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon) { c1 = p1; c2 = p2; return; }
        if (a <= Epsilon) { s = 0f; t = Clamp01(f / e); }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon) { t = 0f; s = Clamp01(-c / a); }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                s = denom > Epsilon ? Clamp01((b * f - c * e) / denom) : 0f;
                t = (b * s + f) / e;
                if (t < 0f) { t = 0f; s = Clamp01(-c / a); }
                else if (t > 1f) { t = 1f; s = Clamp01((b - c) / a); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    // ---- round against box ----

    static float RoundBox(in Shape round, in Shape box, out Vector3 normal, out Vector3 point)
    {
        var la = box.ToLocal(round.P0);
        var lb = box.ToLocal(round.P1);
        var dist2 = SegmentBoxDistanceSquared(la, lb, box.Half, out var t);
        var lp = la + (lb - la) * t;
        if (dist2 > Epsilon * Epsilon)
        {
            var lq = Vector3.Clamp(lp, -box.Half, box.Half);
            var dist = MathF.Sqrt(dist2);
            normal = box.DirToWorld((lp - lq) / dist);
            point = box.ToWorld(lq);
            return dist - round.Radius;
        }
        // the core reaches into the box: leave through the nearest face
        var best = float.MaxValue; var axis = 0; var sign = 1f;
        for (var k = 0; k < 3; k++)
        {
            var lo = MathF.Min(la[k], lb[k]) - round.Radius;
            var hi = MathF.Max(la[k], lb[k]) + round.Radius;
            var up = box.Half[k] - lo;
            var down = hi + box.Half[k];
            if (up < best) { best = up; axis = k; sign = 1f; }
            if (down < best) { best = down; axis = k; sign = -1f; }
        }
        normal = box.Axis(axis) * sign;
        var onFace = Vector3.Clamp(lp, -box.Half, box.Half);
        onFace[axis] = box.Half[axis] * sign;
        point = box.ToWorld(onFace);
        return -best;
    }

    /// <summary>
    /// Least squared distance from segment a-b to the box |x| ≤ half (local frame) and the segment parameter
    /// where it is reached. The squared distance is convex and quadratic between the parameters where the
    /// segment crosses a face plane, so the exact minimum is the best of the pieces' minima.
    /// </summary>
    static float SegmentBoxDistanceSquared(Vector3 a, Vector3 b, Vector3 half, out float tBest)
    {
        var d = b - a;
        Span<float> cuts = stackalloc float[8];
        var n = 0;
        cuts[n++] = 0f;
        cuts[n++] = 1f;
        for (var k = 0; k < 3; k++)
        {
            if (MathF.Abs(d[k]) <= Epsilon) continue;
            var t0 = (-half[k] - a[k]) / d[k];
            var t1 = (half[k] - a[k]) / d[k];
            if (t0 > 0f && t0 < 1f) cuts[n++] = t0;
            if (t1 > 0f && t1 < 1f) cuts[n++] = t1;
        }
        cuts = cuts[..n];
        cuts.Sort();
        tBest = 0f;
        var best = BoxDistanceSquared(a, half);
        for (var i = 0; i + 1 < cuts.Length; i++)
        {
            var lo = cuts[i]; var hi = cuts[i + 1];
            var mid = a + d * ((lo + hi) * 0.5f);
            // on this piece each axis is either inside its slab or beyond one fixed face
            float qa = 0f, qb = 0f;
            for (var k = 0; k < 3; k++)
            {
                var face = mid[k] > half[k] ? half[k] : mid[k] < -half[k] ? -half[k] : float.NaN;
                if (float.IsNaN(face)) continue;
                var e = a[k] - face;
                qa += d[k] * d[k];
                qb += 2f * d[k] * e;
            }
            var t = qa > Epsilon ? Math.Clamp(-qb / (2f * qa), lo, hi) : hi;
            var v = BoxDistanceSquared(a + d * t, half);
            if (v < best) { best = v; tBest = t; }
        }
        return best;
    }

    static float BoxDistanceSquared(Vector3 p, Vector3 half)
    {
        var q = Vector3.Max(Vector3.Abs(p) - half, Vector3.Zero);
        return q.LengthSquared();
    }

    // ---- box against box (separating axes) ----

    static float BoxBox(in Shape a, in Shape b, out Vector3 normal, out Vector3 point)
    {
        var between = a.Center - b.Center;
        var best = float.NegativeInfinity;
        var bestScore = float.NegativeInfinity;
        normal = Vector3.UnitY;
        for (var i = 0; i < 15; i++)
        {
            Vector3 axis;
            if (i < 3) axis = a.Axis(i);
            else if (i < 6) axis = b.Axis(i - 3);
            else
            {
                axis = Vector3.Cross(a.Axis((i - 6) / 3), b.Axis((i - 6) % 3));
                var len = axis.Length();
                if (len < 1e-4f) continue; // parallel edges: their face axes already cover it
                axis /= len;
            }
            var along = Vector3.Dot(between, axis);
            var gap = MathF.Abs(along) - Extent(a, axis) - Extent(b, axis);
            // an edge axis must beat the face axes clearly, so resting boxes part along a face
            var score = i < 6 ? gap : gap - 1e-4f;
            if (score <= bestScore) continue;
            bestScore = score;
            best = gap;
            normal = along < 0f ? -axis : axis;
        }
        point = b.ToWorld(Vector3.Clamp(b.ToLocal(a.Center), -b.Half, b.Half));
        return best;
    }

    static float Extent(in Shape box, Vector3 axis) =>
        box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    // ---- rays (direction of unit length); a ray that starts inside a shape does not hit it ----

    public static bool Ray(in Shape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        // a short ray (a probe, a shadow's drop) is first held against the shape's world box: most shapes are nowhere near
        if (float.IsFinite(maxDistance) && !SegmentMeetsBounds(s, origin, origin + dir * maxDistance))
        {
            distance = 0f;
            normal = default;
            return false;
        }
        return s.IsBox ? RayBox(s, origin, dir, maxDistance, out distance, out normal)
                       : RayRound(s, origin, dir, maxDistance, out distance, out normal);
    }

    /// <summary>Whether the box around the segment overlaps the shape's world box.</summary>
    static bool SegmentMeetsBounds(in Shape s, Vector3 from, Vector3 to)
    {
        var min = Vector3.Min(from, to);
        var max = Vector3.Max(from, to);
        return min.X <= s.Max.X && max.X >= s.Min.X && min.Y <= s.Max.Y && max.Y >= s.Min.Y && min.Z <= s.Max.Z && max.Z >= s.Min.Z;
    }

    static bool RayBox(in Shape box, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        var o = box.ToLocal(origin);
        var d = box.DirToLocal(dir);
        var tNear = float.NegativeInfinity; var tFar = float.PositiveInfinity;
        var axis = 0; var sign = 1f;
        for (var k = 0; k < 3; k++)
        {
            if (MathF.Abs(d[k]) <= Epsilon)
            {
                if (MathF.Abs(o[k]) > box.Half[k]) { distance = 0f; normal = default; return false; }
                continue;
            }
            var t0 = (-box.Half[k] - o[k]) / d[k];
            var t1 = (box.Half[k] - o[k]) / d[k];
            var s = -1f; // entering through the -k face
            if (t0 > t1) { (t0, t1) = (t1, t0); s = 1f; }
            if (t0 > tNear) { tNear = t0; axis = k; sign = s; }
            if (t1 < tFar) tFar = t1;
        }
        distance = tNear;
        normal = box.Axis(axis) * sign;
        return tNear <= tFar && tNear >= 0f && tNear <= maxDistance;
    }

    static bool RayRound(in Shape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = default;
        var r = s.Radius;
        ClosestOnSegments(origin, origin, s.P0, s.P1, out _, out var near);
        if (Vector3.DistanceSquared(origin, near) < r * r) return false;

        var ab = s.P1 - s.P0;
        var l2 = Vector3.Dot(ab, ab);
        if (l2 > Epsilon)
        {
            // the cylinder's side, between the two caps
            var m = origin - s.P0;
            var dp = dir - ab * (Vector3.Dot(dir, ab) / l2);
            var mp = m - ab * (Vector3.Dot(m, ab) / l2);
            var qa = Vector3.Dot(dp, dp);
            var qb = 2f * Vector3.Dot(mp, dp);
            var qc = Vector3.Dot(mp, mp) - r * r;
            var disc = qb * qb - 4f * qa * qc;
            if (qa > Epsilon && disc >= 0f)
            {
                var t = (-qb - MathF.Sqrt(disc)) / (2f * qa);
                var along = Vector3.Dot(m + dir * t, ab) / l2;
                if (t >= 0f && along >= 0f && along <= 1f)
                {
                    distance = t;
                    normal = (origin + dir * t - (s.P0 + ab * along)) / r;
                }
            }
        }
        RaySphere(s.P0, r, origin, dir, ref distance, ref normal);
        if (l2 > Epsilon) RaySphere(s.P1, r, origin, dir, ref distance, ref normal);
        return distance <= maxDistance;
    }

    static void RaySphere(Vector3 c, float r, Vector3 origin, Vector3 dir, ref float distance, ref Vector3 normal)
    {
        var m = origin - c;
        var b = Vector3.Dot(m, dir);
        var disc = b * b - (Vector3.Dot(m, m) - r * r);
        if (disc < 0f) return;
        var t = -b - MathF.Sqrt(disc);
        if (t < 0f || t >= distance) return;
        distance = t;
        normal = (origin + dir * t - c) / r;
    }

    static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;
}
