/*
 * Builds an animation clip from timed whole-body poses, giving the hips a position track and each
 * joint below a rotation track. Build calls Keys once per track, and Keys reads one vector out of
 * each pose, so these tracks share the same key times. Callers then chain events, root motion or a
 * hips turn onto the returned clip.
 */
using System.Numerics;
using KnuckleLane.Engine;
using static KnuckleLane.Game.Content.Fighters.FighterJoints;

namespace KnuckleLane.Game.Content.Fighters;

/// <summary>A key pose at a time in a clip.</summary>
public readonly record struct PoseKey(float Time, Pose Pose);

/// <summary>Turns key poses into a clip of the fighter rig: the hips' height and every joint's turn.</summary>
public static class PoseClip
{
    public static AnimationClip Build(string name, float length, bool loop, params PoseKey[] keys)
    {
        var clip = new AnimationClip(name, length, loop);
        clip.Position(Hips, Interpolation.Smooth, Keys(keys, p => new Vector3(0f, p.HipsHeight, 0f)));
        clip.Rotation(Torso, Interpolation.Smooth, Keys(keys, p => p.Torso));
        clip.Rotation(Head, Interpolation.Smooth, Keys(keys, p => p.Head));
        foreach (var side in (ReadOnlySpan<Side>)[Side.Right, Side.Left])
        {
            var right = side == Side.Right;
            FootPlace Foot(Pose p) => right ? p.RightFoot : p.LeftFoot;
            ArmPose Arm(Pose p) => right ? p.RightArm : p.LeftArm;
            var outward = right ? 1f : -1f;
            // Legs solves the foot's place only at the keys; between them the joint angles are
            // blended.
            clip.Rotation(Of(UpperLeg, side), Interpolation.Smooth, Keys(keys, p => new Vector3(p.Legs(Foot(p)).Hip, 0f, 0f)));
            clip.Rotation(Of(LowerLeg, side), Interpolation.Smooth, Keys(keys, p => new Vector3(p.Legs(Foot(p)).Knee, 0f, 0f)));
            // Qualified because the local function Foot hides the imported joint name.
            clip.Rotation(Of(FighterJoints.Foot, side), Interpolation.Smooth, Keys(keys, p => new Vector3(p.Legs(Foot(p)).Ankle, 0f, 0f)));
            // Outward mirrors by side: Forward 40, Out 34 gives (-40, 0, 34) on the right and
            // (-40, 0, -34) on the left.
            clip.Rotation(Of(UpperArm, side), Interpolation.Smooth, Keys(keys, p => new Vector3(-Arm(p).Forward, 0f, outward * Arm(p).Out)));
            clip.Rotation(Of(LowerArm, side), Interpolation.Smooth, Keys(keys, p => new Vector3(-Arm(p).Elbow, 0f, 0f)));
        }
        return clip;
    }

    static VectorKey[] Keys(PoseKey[] keys, Func<Pose, Vector3> value)
    {
        var result = new VectorKey[keys.Length];
        for (var i = 0; i < keys.Length; i++) result[i] = new VectorKey(keys[i].Time, value(keys[i].Pose));
        return result;
    }
}
