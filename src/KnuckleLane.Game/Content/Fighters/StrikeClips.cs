using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;
using static KnuckleLane.Game.Content.Fighters.LocomotionClips;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Content.Fighters;

/// <summary>
/// The fighter's blows on foot: the punch and kick chains, the running attacks and the attacks on a fallen enemy.
/// Each whooshes as it starts and tests for a hit at the moment the fist or foot arrives; heavy ones shake the view.
/// The lead (left) side is forward in the guard.
/// </summary>
public static class StrikeClips
{
    const string Swing = "Swing";

    /// <summary>A blow: its key poses, the hit at <paramref name="hitTime"/>, and a shake there when <paramref name="shake"/> is above 0.</summary>
    public static AnimationClip Blow(string name, float length, float hitTime, float shake, params PoseKey[] keys)
    {
        var clip = PoseClip.Build(name, length, false, keys).Event(0f, PresentationMessages.PlaySound, Swing).Event(hitTime, UnitMessages.CheckForHit);
        return shake > 0f ? clip.Event(hitTime, PresentationMessages.CamShake, shake) : clip;
    }

    /// <summary>A blow of the right hand, which holds the weapon the fighter carries: it shows for the blow.</summary>
    public static AnimationClip Armed(AnimationClip clip) => clip.Event(0f, CombatClipEvents.ShowWeapon).Event(clip.Length, CombatClipEvents.HideWeapon);

    /// <summary>The quick lead straight: a small rock back, the arm locked out, the shoulder rolling on through.</summary>
    public static AnimationClip Jab()
    {
        var load = Guard with { Torso = new(2f, 26f, 0f), LeftArm = new(50f, 4f, 122f) };
        var reach = Guard with { Torso = new(12f, 6f, 0f), Head = new(-8f, -8f, 0f), LeftArm = new(90f, 2f, 6f), LeftFoot = new(0.26f) };
        var through = reach with { Torso = new(17f, -2f, 0f), LeftArm = new(86f, -2f, 16f), RightArm = RearGuard with { Forward = 54f } };
        return Blow("jab", 0.32f, 0.08f, 0f, new(0f, Guard), new(0.035f, load), new(0.07f, reach), new(0.12f, reach), new(0.18f, through),
            new(0.32f, Guard));
    }

    /// <summary>The rear straight: the hips wind back, then turn the whole body behind the fist and carry it past.</summary>
    public static AnimationClip Cross()
    {
        var wind = Guard with { Torso = new(4f, 38f, 0f), Head = new(-6f, -22f, 0f), RightArm = new(36f, 16f, 138f) };
        var reach = Guard with
        {
            Torso = new(16f, -22f, 0f), Head = new(-8f, 14f, 0f),
            RightArm = new(92f, 0f, 4f), LeftArm = LeadGuard with { Forward = 48f },
            RightFoot = new(-0.17f, 0f, 35f),
        };
        var through = reach with
        {
            Torso = new(22f, -34f, 0f), Head = new(-10f, 20f, 0f),
            RightArm = new(88f, -8f, 12f), RightFoot = new(-0.15f, 0.04f, 45f),
        };
        return Blow("cross", 0.36f, 0.1f, 0f, new(0f, Guard), new(0.045f, wind), new(0.09f, reach), new(0.14f, reach), new(0.21f, through),
            new(0.36f, Guard));
    }

    /// <summary>The rising rear fist: a deep dip, the drive up through the chin, the body lifted onto the toes after it.</summary>
    public static AnimationClip Uppercut()
    {
        var dip = Guard with { HipsHeight = 0.8f, Torso = new(22f, -4f, 0f), RightArm = new(22f, 12f, 105f) };
        var rise = Guard with
        {
            HipsHeight = 0.99f, Torso = new(-10f, -26f, 0f), Head = new(-16f, 12f, 0f),
            RightArm = new(168f, 4f, 40f), RightFoot = new(-0.12f, 0.04f, 35f),
        };
        var through = rise with
        {
            HipsHeight = 1.01f, Torso = new(-16f, -34f, 0f), Head = new(-22f, 16f, 0f),
            RightArm = new(176f, -4f, 52f), RightFoot = new(-0.1f, 0.08f, 45f),
        };
        return Blow("uppercut", 0.56f, 0.24f, 0.12f, new(0f, Guard), new(0.12f, dip), new(0.24f, rise), new(0.31f, rise), new(0.4f, through),
            new(0.56f, Guard));
    }

    public static AnimationClip FrontKick()
    {
        var chamber = Guard with { Torso = new(0f, 14f, 0f), LeftFoot = new(0.26f, 0.46f, -10f) };
        var snap = Guard with { Torso = new(-14f, 10f, 0f), LeftFoot = new(0.8f, 0.7f, -30f), RightFoot = new(-0.2f) };
        return Blow("front kick", 0.42f, 0.17f, 0f, new(0f, Guard), new(0.09f, chamber), new(0.17f, snap), new(0.27f, chamber), new(0.42f, Guard));
    }

    public static AnimationClip Roundhouse()
    {
        var chamber = Guard with { Torso = new(-4f, -32f, 0f), RightFoot = new(0.18f, 0.56f, -10f), LeftFoot = new(0.12f) };
        var strike = Guard with
        {
            Torso = new(-20f, -52f, 0f), Head = new(-4f, 30f, 0f),
            RightFoot = new(0.8f, 0.82f, -30f), LeftFoot = new(0.1f),
            RightArm = new(30f, 40f, 70f), LeftArm = new(70f, 10f, 110f),
        };
        return Blow("roundhouse", 0.46f, 0.21f, 0f, new(0f, Guard), new(0.11f, chamber), new(0.21f, strike), new(0.31f, chamber), new(0.46f, Guard));
    }

    /// <summary>
    /// The butt kick: the rear knee drawn up high, then the heel driven straight out at belt height with the body
    /// thrown back behind it, held a moment as the enemies go flying; it shakes the view.
    /// </summary>
    public static AnimationClip Boot()
    {
        var chamber = Guard with
        {
            HipsHeight = 0.96f, Torso = new(-6f, -10f, 0f),
            RightFoot = new(0.12f, 0.72f, -15f), LeftFoot = new(0.08f),
            RightArm = new(40f, 30f, 110f), LeftArm = new(70f, 20f, 100f),
        };
        var drive = Guard with
        {
            HipsHeight = 0.98f, Torso = new(-28f, -6f, 0f), Head = new(8f, 0f, 0f),
            RightFoot = new(0.98f, 0.82f, -70f), LeftFoot = new(-0.06f),
            RightArm = new(20f, 55f, 60f), LeftArm = new(35f, 50f, 60f),
        };
        return Blow("boot", 0.66f, 0.24f, 0.2f, new(0f, Guard), new(0.13f, chamber), new(0.24f, drive), new(0.4f, drive), new(0.52f, chamber),
            new(0.66f, Guard));
    }

    /// <summary>
    /// The back kick: the fighter leans forward over his lead leg, glances over his shoulder and drives the rear heel
    /// straight back at whoever stands behind him, then comes back to the guard still facing the way he did.
    /// </summary>
    public static AnimationClip BackKick()
    {
        var load = Guard with { HipsHeight = 0.9f, Torso = new(18f, -20f, 0f), Head = new(-6f, -50f, 0f), RightFoot = new(-0.05f, 0.3f, 10f) };
        var drive = Guard with
        {
            HipsHeight = 0.95f, Torso = new(38f, -25f, 0f), Head = new(-20f, -65f, 0f),
            RightFoot = new(-0.85f, 0.75f, 55f), LeftFoot = new(0.12f),
            RightArm = new(30f, 20f, 100f), LeftArm = new(60f, 20f, 110f),
        };
        return Blow("back kick", 0.46f, 0.17f, 0f, new(0f, Guard), new(0.09f, load), new(0.17f, drive), new(0.27f, drive), new(0.36f, load),
            new(0.46f, Guard));
    }

    /// <summary>A full turn on the lead foot that swings the rear heel round at head height.</summary>
    public static AnimationClip SpinKick()
    {
        var wind = Guard with { HipsHeight = 0.88f, Torso = new(6f, 50f, 0f), RightFoot = new(0.02f, 0.26f), LeftFoot = new(0.1f) };
        var strike = Guard with
        {
            Torso = new(-26f, 0f, 0f), Head = new(-6f, 0f, 0f),
            RightFoot = new(0.76f, 0.86f, -30f), LeftFoot = new(0.06f),
            RightArm = new(32f, 48f, 60f), LeftArm = new(42f, 40f, 60f),
        };
        return Blow("spin kick", 0.6f, 0.3f, 0.15f, new(0f, Guard), new(0.14f, wind), new(0.3f, strike), new(0.42f, strike), new(0.6f, Guard))
            .Rotation(FighterJoints.Hips, Interpolation.Smooth,
                new VectorKey(0f, 0f, 0f, 0f), new VectorKey(0.12f, 0f, -100f, 0f), new VectorKey(0.22f, 0f, -230f, 0f),
                new VectorKey(0.32f, 0f, -360f, 0f), new VectorKey(0.6f, 0f, -360f, 0f));
    }

    /// <summary>From a run: a long lunge that drives the rear fist through.</summary>
    public static AnimationClip LungePunch()
    {
        var gather = Guard with { HipsHeight = 0.86f, Torso = new(14f, 30f, 0f), RightArm = new(30f, 14f, 130f) };
        var lunge = Guard with
        {
            HipsHeight = 0.84f, Torso = new(28f, -22f, 0f), Head = new(-18f, 16f, 0f),
            RightFoot = new(-0.46f, 0f, 30f), LeftFoot = new(0.5f),
            RightArm = new(96f, 0f, 0f), LeftArm = new(22f, 30f, 60f),
        };
        var through = lunge with { Torso = new(34f, -30f, 0f), RightArm = new(92f, -6f, 10f) };
        return Blow("lunge punch", 0.62f, 0.15f, 0.08f, new(0f, Guard), new(0.06f, gather), new(0.12f, lunge), new(0.3f, lunge),
            new(0.42f, through), new(0.62f, Guard));
    }

    /// <summary>From a run: a leap with the lead leg thrust out sideways, the rear one tucked.</summary>
    public static AnimationClip FlyingKick()
    {
        var tuck = Guard with { HipsHeight = 1.1f, RightFoot = new(-0.04f, 0.5f, 20f), LeftFoot = new(0.2f, 0.46f) };
        var thrust = Guard with
        {
            HipsHeight = 1.12f, Torso = new(-22f, 10f, 0f),
            RightFoot = new(-0.06f, 0.48f, 20f), LeftFoot = new(0.82f, 0.72f, -30f),
            RightArm = new(30f, 40f, 70f), LeftArm = new(50f, 20f, 50f),
        };
        return Blow("flying kick", 0.66f, 0.2f, 0.1f, new(0f, Guard), new(0.1f, tuck), new(0.2f, thrust), new(0.45f, thrust), new(0.66f, Guard));
    }

    /// <summary>Drops to a knee and hammers the rear fist down on the enemy lying in front.</summary>
    public static AnimationClip GroundPunch()
    {
        var cock = Guard with
        {
            HipsHeight = 0.62f, Torso = new(52f, -10f, 0f), Head = new(-20f, 0f, 0f),
            RightFoot = new(-0.32f, 0f, 30f), LeftFoot = new(0.32f), RightArm = new(60f, 6f, 110f),
        };
        var hammer = cock with { Torso = new(64f, -16f, 0f), RightArm = new(42f, 0f, 0f) };
        return Blow("ground punch", 0.56f, 0.26f, 0.1f, new(0f, Guard), new(0.15f, cock), new(0.26f, hammer), new(0.4f, hammer), new(0.56f, Guard));
    }

    /// <summary>Raises the lead knee and stamps down on the enemy lying in front.</summary>
    public static AnimationClip Stomp()
    {
        var raise = Guard with { HipsHeight = 0.95f, Torso = new(-6f, 12f, 0f), LeftFoot = new(0.3f, 0.56f) };
        var stamp = Guard with { HipsHeight = 0.84f, Torso = new(16f, 10f, 0f), LeftFoot = new(0.4f, 0f, -10f) };
        return Blow("stomp", 0.6f, 0.28f, 0.14f, new(0f, Guard), new(0.18f, raise), new(0.28f, stamp), new(0.42f, stamp), new(0.6f, Guard));
    }
}
