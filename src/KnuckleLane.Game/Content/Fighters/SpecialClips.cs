using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;
using static KnuckleLane.Game.Content.Fighters.LocomotionClips;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Content.Fighters;

/// <summary>The jump kick, the magic kick, the grab and its follow-ups, the guard and the pick-up.</summary>
public static class SpecialClips
{
    /// <summary>Flying kick held until the landing; the kick's own sequence finds what it meets.</summary>
    public static AnimationClip JumpKick()
    {
        var kick = Guard with
        {
            HipsHeight = 0.98f, Torso = new(-18f, 14f, 0f), Head = new(-6f, -10f, 0f),
            RightFoot = new(-0.06f, 0.44f, 20f), LeftFoot = new(0.8f, 0.64f, -30f),
            RightArm = new(40f, 34f, 70f), LeftArm = new(55f, 20f, 60f),
        };
        return PoseClip.Build("jump kick", 0.5f, false, new(0f, Guard with { HipsHeight = 0.98f }), new(0.1f, kick), new(0.5f, kick))
            .Event(0f, PresentationMessages.PlaySound, "Swing");
    }

    static readonly Pose Crouch = Guard with { HipsHeight = 0.78f, Torso = new(22f, 40f, 0f), Head = new(-14f, -30f, 0f) };

    /// <summary>The magic kick's gathering crouch: the enemy is set in place and the kick itself follows.</summary>
    public static AnimationClip MagicKickWindup() =>
        PoseClip.Build("magic kick windup", 0.25f, false, new(0f, Guard), new(0.1f, Crouch), new(0.25f, Crouch))
            .Event(0f, CombatClipEvents.HoldEnemyForMagicKick)
            .Event(0f, PresentationMessages.PlaySound, "Power")
            .Event(0.05f, CombatClipEvents.SecondMagicKick);

    /// <summary>A leaping double turn that ends in a high kick, carrying the fighter forward by root motion.</summary>
    public static AnimationClip MagicKick()
    {
        var leap = Guard with
        {
            HipsHeight = 1.5f, Torso = new(-4f, 0f, 0f), RightFoot = new(-0.1f, 0.5f, 20f), LeftFoot = new(0.16f, 0.56f),
            RightArm = new(30f, 60f, 40f), LeftArm = new(30f, 60f, 40f),
        };
        var kick = leap with
        {
            HipsHeight = 1.35f, Torso = new(-28f, 0f, 0f),
            RightFoot = new(0.8f, 0.84f, -30f), LeftFoot = new(0.02f, 0.3f, 10f),
        };
        var land = Guard with { HipsHeight = 0.74f, Torso = new(24f, 10f, 0f), RightFoot = new(-0.24f), LeftFoot = new(0.26f) };
        return PoseClip.Build("magic kick", 1.2f, false,
                new(0f, Crouch), new(0.22f, leap), new(0.5f, kick), new(0.62f, kick), new(0.82f, land), new(1.2f, Guard))
            .Rotation(FighterJoints.Hips, Interpolation.Smooth,
                new VectorKey(0f, 0f, 0f, 0f), new VectorKey(0.22f, 0f, -180f, 0f), new VectorKey(0.36f, 0f, -450f, 0f),
                new VectorKey(0.5f, 0f, -720f, 0f), new VectorKey(1.2f, 0f, -720f, 0f))
            // forward is the model's -x in the unit's frame, so the offset runs negative
            .Root(Interpolation.Smooth, new VectorKey(0f, 0f, 0f, 0f), new VectorKey(0.5f, -0.9f, 0f, 0f), new VectorKey(1.2f, -0.9f, 0f, 0f))
            .Event(0.05f, PresentationMessages.PlaySound, "Swing")
            .Event(0.5f, UnitMessages.CheckForHit)
            .Event(0.5f, PresentationMessages.CamShake, 0.3f)
            .Event(1f, CombatClipEvents.EnemiesToIdle)
            .Event(1.1f, CombatClipEvents.ResetAfterMagicKick);
    }

    /// <summary>Both hands clutching the enemy held in front.</summary>
    static readonly Pose Hold = Guard with
    {
        Torso = new(15f, 0f, 0f), LeftFoot = new(0.3f), RightArm = new(70f, 10f, 95f), LeftArm = new(70f, 10f, 95f),
    };

    /// <summary>
    /// A grab step: the hit at <paramref name="hitTime"/>, and the end of the grab at <paramref name="endTime"/>,
    /// after the step's duration: a press queued in time has moved on to the next step before it comes.
    /// </summary>
    static AnimationClip GrabStep(string name, float length, float hitTime, float endTime, params PoseKey[] keys) =>
        PoseClip.Build(name, length, false, keys).Event(hitTime, UnitMessages.CheckForHit).Event(endTime, CombatClipEvents.EndGrab);

    public static AnimationClip Grab()
    {
        var reach = Guard with { Torso = new(18f, 0f, 0f), LeftFoot = new(0.32f), RightArm = new(86f, 8f, 18f), LeftArm = new(86f, 8f, 18f) };
        return GrabStep("grab", 1f, 0.2f, 0.95f, new(0f, Guard), new(0.2f, reach), new(0.3f, Hold), new(0.95f, Hold), new(1f, Guard))
            .Event(0.2f, PresentationMessages.PlaySound, "Grab");
    }

    public static AnimationClip GrabPull()
    {
        var pull = Hold with { HipsHeight = 0.88f, Torso = new(26f, 0f, 0f), Head = new(14f, -10f, 0f), RightArm = new(60f, 10f, 120f), LeftArm = new(60f, 10f, 120f) };
        return GrabStep("grab pull", 0.55f, 0.15f, 0.5f, new(0f, Hold), new(0.15f, pull), new(0.3f, Hold), new(0.55f, Hold));
    }

    public static AnimationClip GrabKnee(bool rear)
    {
        var knee = Hold with { Torso = new(4f, rear ? -10f : 10f, 0f) };
        knee = rear ? knee with { RightFoot = new(0.3f, 0.62f, -20f) } : knee with { LeftFoot = new(0.36f, 0.62f, -20f) };
        return GrabStep(rear ? "grab knee rear" : "grab knee lead", 0.5f, 0.14f, 0.47f, new(0f, Hold), new(0.14f, knee), new(0.3f, Hold), new(0.5f, Hold));
    }

    /// <summary>The finishing blow: a twist and a two-handed shove that sends the enemy down.</summary>
    public static AnimationClip GrabThrow()
    {
        var wind = Hold with { Torso = new(0f, 40f, 0f), RightArm = new(60f, 20f, 100f), LeftArm = new(60f, 20f, 100f) };
        var shove = Guard with
        {
            Torso = new(26f, -20f, 0f), LeftFoot = new(0.46f), RightFoot = new(-0.36f, 0f, 30f),
            RightArm = new(92f, 0f, 4f), LeftArm = new(92f, 0f, 4f),
        };
        return PoseClip.Build("grab throw", 0.7f, false, new(0f, Hold), new(0.15f, wind), new(0.28f, shove), new(0.45f, shove), new(0.7f, Guard))
            .Event(0.15f, PresentationMessages.PlaySound, "Throw").Event(0.28f, UnitMessages.CheckForHit).Event(0.28f, PresentationMessages.CamShake, 0.2f);
    }

    /// <summary>Forearms up before the face.</summary>
    public static AnimationClip Guarding()
    {
        var cover = Guard with { Torso = new(15f, 6f, 0f), Head = new(12f, -6f, 0f), RightArm = new(110f, 12f, 148f), LeftArm = new(118f, 8f, 145f) };
        return PoseClip.Build("defend", 1f, true, new(0f, cover), new(0.5f, cover with { HipsHeight = 0.91f }), new(1f, cover));
    }

    public static AnimationClip Pickup()
    {
        var reach = Guard with { HipsHeight = 0.6f, Torso = new(46f, 0f, 0f), RightFoot = new(-0.28f), LeftFoot = new(0.28f), RightArm = new(62f, 6f, 20f) };
        return PoseClip.Build("pickup", 0.34f, false, new(0f, Guard), new(0.16f, reach), new(0.34f, Guard))
            .Event(0.16f, PresentationMessages.PlaySound, "Pickup");
    }
}
