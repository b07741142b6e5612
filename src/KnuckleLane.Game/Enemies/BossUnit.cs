using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Enemies;

/// <summary>
/// What makes an enemy a boss, beside its <see cref="EnemyUnit"/>: hit points by level and difficulty, the entry
/// (name card, music sting and boss bar once the fighter comes within reach), the bar following its health, the
/// second phase at half health (quicker, and two ordinary enemies called in once), the heavy blow an instant kill
/// strikes it with instead, and the "boss" trace line on entry, phase change and fall. The hit rules that spare a
/// boss the grab and the early levels' mercy ask the unit for this part.
/// </summary>
public sealed class BossUnit : Component
{
    public const string StingSound = "BossSting";

    public BossTuning Tuning { get; set; } = new();
    /// <summary>The boss's own heavy blow: what the fire of a power kill strikes it with, rather than killing it.</summary>
    public DamageObject HeavyBlow = new(0, null);

    public int Phase { get; private set; } = 1;
    /// <summary>The fighter has come within reach: the card, the sting and the bar have shown.</summary>
    public bool Entered { get; private set; }

    EnemyUnit _unit = null!;
    HealthSystem _health = null!;
    HudCounters? _hud;
    bool _fallen;

    protected override void Awake()
    {
        _unit = GetComponent<EnemyUnit>()!;
        _health = GetComponent<HealthSystem>()!;
    }

    protected override void OnEnable() => HealthSystem.OnHealthChange += HealthChanged;

    protected override void OnDisable() => HealthSystem.OnHealthChange -= HealthChanged;

    /// <summary>After the health's own start, which gives the first level's enemies their fixed hit points.</summary>
    protected override void Start() =>
        _health.MaxHp = _health.CurrentHp = Difficulty.BossHealth(Tuning.BaseHp + Tuning.HpPerLevel * GameData.Instance.LevelNo);

    protected override void Update()
    {
        if (Entered || _unit.IsDead || _unit.Target is not { } target || !target.Exists()) return;
        if (MathF.Abs(target.Transform.Position.X - Transform.Position.X) <= Tuning.AnnounceDistance) Enter();
    }

    void Enter()
    {
        Entered = true;
        UnitTrace.Boss(GameObject, Phase, _health.CurrentHp);
        var canvas = GameObject.FindWithTag("ingamegui");
        canvas?.GetComponent<BossCard>()?.Show(Tuning.Name);
        GlobalAudioPlayer.PlaySFX(StingSound);
        _hud = canvas?.GetComponent<HudCounters>();
        _hud?.ShowBossHealthBar();
        _hud?.UpdateBossHealthBar(Fraction);
    }

    float Fraction => _health.MaxHp > 0 ? (float)_health.CurrentHp / _health.MaxHp : 0f;

    void HealthChanged(float fraction, GameObject unit)
    {
        if (unit != GameObject || _fallen) return;
        if (Entered) _hud?.UpdateBossHealthBar(fraction);
        if (_health.CurrentHp == 0)
        {
            _fallen = true;
            UnitTrace.Boss(GameObject, Phase, 0);
        }
        else if (Phase == 1 && fraction <= Tuning.PhaseTwoAt) BeginPhaseTwo();
    }

    /// <summary>Quicker on its feet and with its blows, and two of the crew called in.</summary>
    void BeginPhaseTwo()
    {
        Phase = 2;
        UnitTrace.Boss(GameObject, Phase, _health.CurrentHp);
        _unit.Decisions.Tuning = _unit.Decisions.Tuning with { AttackInterval = _unit.Decisions.Tuning.AttackInterval * Tuning.PhaseTwoPauses };
        var walk = _unit.Movement.Tuning;
        _unit.Movement.Tuning = walk with { WalkSpeed = walk.WalkSpeed * Tuning.PhaseTwoSpeed, WalkBackwardSpeed = walk.WalkBackwardSpeed * Tuning.PhaseTwoSpeed };
        CallIn();
    }

    /// <summary>The called enemies come in at the street's entry points around the view, and the wave counts them.</summary>
    void CallIn()
    {
        if (Tuning.Calls.Length == 0) return;
        var points = Camera.Main?.Transform.Parent?.GameObject.GetComponent<CameraFollow>()?.PositionForEnemy;
        var called = 0;
        for (var i = 0; i < Tuning.Calls.Length; i++)
        {
            var at = points is { Length: > 0 } ? points[i % points.Length].Transform.Position : Transform.Position + new Vector3(i % 2 == 0 ? 4f : -4f, 0f, 0f);
            if (Runtime.Instantiate(Tuning.Calls[i], at, Quaternion.Identity) != null) called++;
        }
        FindObjectOfType<IWaveCount>()?.Reinforce(called);
        Invoke(nameof(DealTactics), 0.1f);
    }

    public void DealTactics() => EnemyManager.SetEnemyTactics();

    /// <summary>An instant kill reaching the boss: it takes the heavy blow from <paramref name="source"/> instead.</summary>
    public void TakeHeavyBlow(GameObject source)
    {
        if (_unit.IsDead) return;
        HeavyBlow.Inflictor = source;
        var effect = _unit.HitReactions.Hit(HeavyBlow);
        UnitTrace.Hit(source, GameObject, HeavyBlow.AnimTrigger, HeavyBlow.Damage, _health.CurrentHp, effect);
    }
}
