using System.Numerics;
using static KnuckleLane.Game.Content.Fighters.FighterJoints;

namespace KnuckleLane.Game.Content.Fighters;

/// <summary>Where a foot is, relative to the point under its hip joint: forward along +z and lifted off the ground.</summary>
public readonly record struct FootPlace(float Forward, float Lift = 0f, float ToePitch = 0f);

/// <summary>An arm in degrees: raised forward and out to its own side at the shoulder, bent at the elbow.</summary>
public readonly record struct ArmPose(float Forward, float Out, float Elbow);

/// <summary>
/// One key pose of the whole fighter in the terms an animator thinks in: how high the hips ride, how the torso
/// and head lean and twist, where the feet are and how the arms are held. <see cref="Legs"/> turns foot places
/// into joint angles, so feet meant to stand on the ground do.
/// </summary>
public readonly record struct Pose(
    float HipsHeight,
    Vector3 Torso,
    Vector3 Head,
    FootPlace RightFoot,
    FootPlace LeftFoot,
    ArmPose RightArm,
    ArmPose LeftArm)
{
    /// <summary>Hip, knee and ankle turns about x (degrees) that put the ankle at the foot's place, knee forward.</summary>
    public (float Hip, float Knee, float Ankle) Legs(FootPlace foot)
    {
        var hipY = HipsHeight - HipDrop;
        var dz = foot.Forward;
        var dy = hipY - (AnkleHeight + foot.Lift);
        var reach = ThighLength + ShinLength - 1e-3f;
        var length = MathF.Min(MathF.Sqrt(dz * dz + dy * dy), reach);
        var cosBend = (length * length - ThighLength * ThighLength - ShinLength * ShinLength) / (2f * ThighLength * ShinLength);
        var bend = MathF.Acos(Math.Clamp(cosBend, -1f, 1f));
        var towardFoot = MathF.Atan2(dz, dy);
        var thigh = towardFoot + MathF.Atan2(ShinLength * MathF.Sin(bend), ThighLength + ShinLength * MathF.Cos(bend));
        // about x a positive turn swings a hanging limb backwards; the foot stays level unless it pitches
        const float deg = 180f / MathF.PI;
        return (-thigh * deg, bend * deg, (thigh - bend) * deg + foot.ToePitch);
    }
}
