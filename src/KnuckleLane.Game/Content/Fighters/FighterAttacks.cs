using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;
using static KnuckleLane.Game.Combat.AttackNames;

namespace KnuckleLane.Game.Content.Fighters;

/// <summary>
/// The fighter's attacks and the parts combat needs on the unit: the controller with its attack tables, the event
/// relay on the model and the anchor points around the fighter. Quick jabs and kicks open a chain and the third
/// step of each knocks down; running attacks carry the fighter forward; grab blows are short and hold the enemy.
/// </summary>
public static class FighterAttacks
{
    public const string Punch1 = "Punch1";
    public const string Punch2 = "Punch2";
    public const string Punch3 = "Punch3";
    public const string Kick1 = "Kick1";
    public const string Kick2 = "Kick2";
    public const string Kick3 = "Kick3";
    public const string RunningPunch = "RunningPunch";
    public const string RunningKick = "RunningKick";
    public const string GroundPunch = "GroundPunch";
    public const string GroundKick = "GroundKick";
    public const string JumpKick = "JumpKick";

    const string PunchHit = "PunchHit";
    const string KickHit = "KickHit";
    const string HeavyHit = Sounds.SoundTable.HeavyHit;
    public const string ButtKickHit = "ButtKickHit";

    /// <summary>
    /// One attack as authored: damage, seconds to the end of the step and of the combo window after it, a box
    /// <see cref="Size"/> wide centred <see cref="Ahead"/> in front and <see cref="Height"/> up, the victim's sound
    /// and push, and the flags.
    /// </summary>
    readonly record struct Blow(string Trigger, int Damage, float Duration, float Reset, float Size, float Ahead, float Height,
        string Sound, float KnockBack, bool KnockDown = false, float Forward = 0f, bool Ground = false, bool SlowMotion = false,
        bool Unblockable = false, float Launch = 1f, bool Finisher = false)
    {
        public DamageObject Record() => new(Damage, null)
        {
            AnimTrigger = Trigger,
            Duration = Duration,
            ComboResetTime = Reset,
            CollSize = Size,
            CollDistance = Ahead,
            CollHeight = Height,
            HitSFX = Sound,
            KnockBackForce = KnockBack,
            KnockDown = KnockDown,
            Finisher = Finisher,
            ForwardForce = Forward,
            IsGroundAttack = Ground,
            SlowMotionEffect = SlowMotion,
            DefenceOverride = Unblockable,
            Launch = Launch,
        };
    }

    // the chain's steps barely push the victim and step in after it, so the finisher still reaches
    static readonly Blow[] Punches =
    [
        new(Punch1, 2, 0.3f, 0.35f, 1f, 0.85f, 1.4f, PunchHit, 0.5f),
        new(Punch2, 2, 0.34f, 0.35f, 1f, 0.9f, 1.4f, PunchHit, 0.7f, Forward: 2.5f),
        new(Punch3, 4, 0.52f, 0.4f, 1.1f, 0.85f, 1.45f, HeavyHit, 3.5f, KnockDown: true, Forward: 3f, Finisher: true),
    ];

    static readonly Blow[] Kicks =
    [
        new(Kick1, 3, 0.4f, 0.35f, 1.1f, 1f, 0.8f, KickHit, 0.7f),
        new(Kick2, 3, 0.44f, 0.35f, 1.1f, 1.05f, 1.1f, KickHit, 0.9f, Forward: 2.5f),
        new(Kick3, 5, 0.58f, 0.4f, 1.2f, 1.05f, 1.3f, HeavyHit, 4.5f, KnockDown: true, Forward: 3f, Finisher: true),
    ];

    // the held blows are quick so a steady tapping keeps the enemy in the grip
    static readonly Blow[] GrabFollowUps =
    [
        new(GrabPull, 1, 0.45f, 0.4f, 1f, 0.7f, 1.2f, PunchHit, 0f),
        new(GrabHit1, 2, 0.4f, 0.4f, 1f, 0.7f, 1f, KickHit, 0f),
        new(GrabHit2, 2, 0.4f, 0.4f, 1f, 0.7f, 1f, KickHit, 0f),
        new(GrabFinish, 5, 0.65f, 0.4f, 1.2f, 0.8f, 1.2f, HeavyHit, 5f, KnockDown: true, SlowMotion: true, Finisher: true),
    ];

    static readonly Blow GrabOpenerBlow = new(GrabOpener, 0, 0.5f, 0.5f, 1f, 0.75f, 1.2f, "", 0f);
    static readonly Blow Magic = new(MagicKick, 6, 1.15f, 0.3f, 1.4f, 1f, 1.3f, HeavyHit, 6f, KnockDown: true, SlowMotion: true, Finisher: true);
    static readonly Blow Jump = new(JumpKick, 4, 0.5f, 0.3f, 1.2f, 0.8f, 0.9f, HeavyHit, 4f, KnockDown: true);
    static readonly Blow GroundPunchBlow = new(GroundPunch, 3, 0.54f, 0.3f, 1.2f, 0.8f, 0.3f, PunchHit, 0f, Ground: true);
    static readonly Blow GroundKickBlow = new(GroundKick, 4, 0.58f, 0.3f, 1.2f, 0.75f, 0.25f, KickHit, 0f, Ground: true);
    static readonly Blow RunningPunchBlow = new(RunningPunch, 4, 0.6f, 0.3f, 1.1f, 0.9f, 1.3f, HeavyHit, 4f, KnockDown: true, Forward: 5f);
    static readonly Blow RunningKickBlow = new(RunningKick, 5, 0.64f, 0.3f, 1.2f, 1f, 1.1f, HeavyHit, 5f, KnockDown: true, Forward: 6f);
    // worth its price: a box wide enough for the nearest few in front, no guard stops it, and they fly twice as far
    static readonly Blow ButtKickBlow = new(AttackNames.ButtKick, 8, 0.66f, 0.3f, 2f, 1.25f, 1.1f, ButtKickHit, 10f, KnockDown: true, Forward: 2f,
        Unblockable: true, Launch: 2f);

    // behind him: a short box at the back, a jolt rather than a fall, so the chain in front goes on
    static readonly Blow BackAttackBlow = new(AttackNames.BackAttack, 3, 0.46f, 0.3f, 1.1f, 0.85f, 1.0f, KickHit, 2f);

    // a caught knife, stone or bottle is swung with the rear hand; its damage is the item's own
    static readonly Blow CaughtSwing = new(WeaponAttack, 0, 0.4f, 0.3f, 1.1f, 0.95f, 1.4f, PunchHit, 2f);

    static DamageObject[] Records(Blow[] blows)
    {
        var records = new DamageObject[blows.Length];
        for (var i = 0; i < blows.Length; i++) records[i] = blows[i].Record();
        return records;
    }

    /// <summary>
    /// Adds combat to a fighter unit whose model carries the animation bridge: the attacks and, right after them, the
    /// parts they drive. The records are the unit's own.
    /// </summary>
    public static void Equip(GameObject unit, GameObject model, FighterState state)
    {
        unit.AddComponent<PlayerCombat>(c => c.Tuning = new PlayerCombatTuning
        {
            PunchCombo = Records(Punches),
            KickCombo = Records(Kicks),
            JumpKick = Jump.Record(),
            GroundPunch = GroundPunchBlow.Record(),
            GroundKick = GroundKickBlow.Record(),
            RunningPunch = RunningPunchBlow.Record(),
            RunningKick = RunningKickBlow.Record(),
            ButtKick = ButtKickBlow.Record(),
            BackAttack = BackAttackBlow.Record(),
        });
        unit.AddComponent<FighterStance>();
        unit.AddComponent<FighterHitCheck>();
        unit.AddComponent<FighterOneButtonAttack>();
        unit.AddComponent<FighterGrab>(g => g.Tuning = new FighterGrabTuning
        {
            Opener = GrabOpenerBlow.Record(),
            FollowUps = Records(GrabFollowUps),
        });
        unit.AddComponent<FighterWeaponHandling>(w => w.WeaponBone = model.Transform.FindDeep(FighterJoints.Of(FighterJoints.Hand, Side.Right)));
        unit.AddComponent<FighterDamage>();
        unit.AddComponent<FighterDash>();
        unit.AddComponent<FighterMagicKick>(m => m.Tuning = new FighterMagicKickTuning { Attack = Magic.Record() });
        unit.AddComponent<FighterWallCrossing>();
        unit.AddComponent<FighterEnemySearch>();
        unit.AddComponent<FighterButtKick>();
        unit.AddComponent<FighterCatch>(c => c.Tuning = new FighterCatchTuning { Swing = CaughtSwing.Record() });
        model.AddComponent<CombatEventRelay>();
        state.PointForGrab = Anchor(unit, "point_for_Grab", 0.7f);
        state.PosForEnemyMagicKick = Anchor(unit, "Pos_For_Enemy_Magic_Kick", 1.5f);
        Anchor(unit, "move_Position", 1.2f); // nothing reads it now; kept so that the objects made after it keep their ids
        state.FrontWallPos = Anchor(unit, "Front_Wall_Pos", 1.6f);
        state.BackWallPos = Anchor(unit, "Back_Wall_Pos", -1.6f);
    }

    /// <summary>A point <paramref name="ahead"/> in front of the fighter (behind when negative); it turns with him.</summary>
    static GameObject Anchor(GameObject unit, string name, float ahead)
    {
        // the unit faces along its local -x, whichever way it is turned
        var point = new GameObject(name, unit.Transform);
        point.Transform.LocalPosition = new Vector3(-ahead, 0f, 0f);
        return point;
    }
}
