using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Content.Items;
using KnuckleLane.Game.Core;
using static KnuckleLane.Game.Content.Enemies.EnemyPoses;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Game.Content.Enemies;

/// <summary>Handling items: stooping for one on the road, and the overarm throw that lets it go.</summary>
static class EnemyItemClips
{
    public const string PickUp = "PickUpRock";

    /// <summary>Down on one knee, the right hand to the road, and up again holding it.</summary>
    public static AnimationClip Stoop() => PoseClip.Build("pick up", 0.5f, false,
        new PoseKey(0f, Stance),
        new PoseKey(0.2f, Stance with
        {
            HipsHeight = 0.62f,
            Torso = new(48f, 6f, 0f),
            Head = new(-10f, 0f, 0f),
            RightArm = new ArmPose(70f, 8f, 10f),
            RightFoot = new FootPlace(-0.3f, 0f, 20f),
            LeftFoot = new FootPlace(0.3f),
        }),
        new PoseKey(0.5f, Stance));

    static readonly Pose WoundUp = Stance with
    {
        Torso = new(-8f, 38f, 0f),
        Head = new(-4f, -24f, 0f),
        RightArm = new ArmPose(150f, 30f, 95f),
        LeftArm = new ArmPose(70f, 10f, 20f),
        LeftFoot = new FootPlace(0.32f),
    };

    /// <summary>The arm drawn back over the shoulder and whipped forward; the item leaves the hand as the arm comes through.</summary>
    public static AnimationClip Throw() => PoseClip.Build("throw", 0.7f, false,
            new PoseKey(0f, Stance),
            new PoseKey(0.22f, WoundUp),
            new PoseKey(0.32f, Stance with
            {
                Torso = new(22f, -30f, 0f),
                RightArm = new ArmPose(95f, 4f, 8f),
                LeftArm = new ArmPose(20f, 20f, 40f),
                LeftFoot = new FootPlace(0.36f),
            }),
            new PoseKey(0.7f, Stance))
        .Event(0.3f, EnemyMessages.SpawnProjectile);

    /// <summary>The thrower's hand to the bandolier across its chest and back out with a fresh throw.</summary>
    public static AnimationClip Draw() => PoseClip.Build("draw", 0.35f, false,
        new PoseKey(0f, Stance),
        new PoseKey(0.15f, Stance with { Torso = new(6f, -20f, 0f), Head = new(10f, 10f, 0f), RightArm = new ArmPose(40f, -30f, 130f) }),
        new PoseKey(0.35f, Stance));
}
