using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Content.Fighters;

/// <summary>
/// The player's fighters: a unit tagged "Player" with body, capsule, health, state and movement, and its model
/// child carrying the rig, the animator and the animation bridge, with a blob shadow under it.
/// </summary>
public static class FighterTemplates
{
    public const string Fighter1 = "Fighter1";
    /// <summary>How many fighters there are; numbered from 1.</summary>
    public const int Count = Core.GameData.Fighters;

    public static string Name(int number) => "Fighter" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    const float Radius = 0.3f;
    const float Height = 1.8f;

    public static void Register(Runtime runtime)
    {
        var controller = FighterAnimation.Build();
        FighterCombatAnimation.Add(controller);
        FighterReactions.Add(controller);
        var dust = (Jump: runtime.Templates.Get(DustEffects.Jump), Land: runtime.Templates.Get(DustEffects.Land));
        foreach (var fighter in FighterProfile.All)
            runtime.Templates.Register(fighter.Template, root =>
            {
                Build(root, fighter.Look, controller, dust);
                var movement = root.GetComponent<PlayerMovement>()!;
                movement.Tuning = fighter.Tune(movement.Tuning);
                // a slower fighter carries more weight into his leans and landings
                root.GetComponentInChildren<MotionAccents>()!.Weight = 1f / fighter.Pace;
            });
    }

    static void Build(GameObject root, FighterLook look, AnimatorController controller, (Template? Jump, Template? Land) dust)
    {
        root.Tag = "Player";
        root.Layer = StageLayers.PlayerLayer;
        AddBody(root);
        // he stops at an enemy in his way rather than shoving it along the street
        root.GetComponent<Rigidbody>()!.GivesWay = true;
        root.AddComponent<HealthSystem>();
        var state = root.AddComponent<FighterState>();
        root.AddComponent<PlayerMovement>(m => m.Tuning = new PlayerMovementTuning
        {
            CollisionLayer = StageLayers.EnvironmentMask,
            GroundLayer = StageLayers.GroundMask,
            // a jump to about head height rather than the default's second-floor window
            JumpForce = 6f,
        });

        // the unit looks along ±z; the model turns a quarter so that the fighter then faces along the street
        var model = new GameObject("model", root.Transform);
        model.Transform.LocalRotation = MathEx.Euler(0f, -90f, 0f);
        // the rig hangs on a body pivot, as the enemies' does, so the falls both share can tip the whole body
        FighterRig.Build(Meshes.Node(model.Transform, Enemies.EnemyPoses.Body, Vector3.Zero), look);
        state.PlayerAnimator = model.AddComponent<Animator>(a => a.Controller = controller);
        model.AddComponent<UnitAnimator>(u => { u.DustEffectJump = dust.Jump; u.DustEffectLand = dust.Land; });
        model.AddComponent<UnitClipCues>();
        // before the combat relay, which the kick's first event reaches too
        model.AddComponent<MagicKickClipSteps>();
        FighterAttacks.Equip(root, model, state);
        FighterReactions.Equip(model);
        Weapons.FighterWeapons.Equip(root, model);
        // before the hit-stop, which holds whatever pose these accents drew at the impact
        model.AddComponent<MotionAccents>();
        model.AddComponent<HitStop>();
        // after the hold, so the jolt is drawn over the held pose
        model.AddComponent<HitRecoil>();
        AddShadow(root.Transform, model.Transform);
    }

    /// <summary>The body and capsule every fighting unit stands in, its moves traced.</summary>
    internal static void AddBody(GameObject root)
    {
        root.AddComponent<Rigidbody>();
        root.AddComponent<MoveTrace>();
        root.AddComponent<CapsuleCollider>(c => { c.Radius = Radius; c.Height = Height; c.Center = new(0f, Height / 2f, 0f); });
    }

    /// <summary>A soft shadow on the ground under the rig's hips.</summary>
    internal static void AddShadow(Transform unit, Transform model)
    {
        var shadow = Meshes.Add(unit, "shadow", Primitive.Sphere, Vector3.Zero, new(0.62f, 0.02f, 0.5f), new(0f, 0f, 0f, 0.45f))
            .WithoutShadow();
        shadow.AddComponent<SimpleBlobShadow>(s =>
        {
            s.FollowBone = model.FindDeep(FighterJoints.Hips);
            s.GroundLayerMask = StageLayers.EnvironmentMask;
            s.Yoffset = 0.012f;
            s.DistanceScale = 5f;
        });
    }
}
