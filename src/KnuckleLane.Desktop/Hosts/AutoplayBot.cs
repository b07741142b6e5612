using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Desktop.Hosts;

/// <summary>
/// Plays through the same input the player has: presses the start button when a level waits for it, walks to
/// the nearest enemy (or on down the street when none is left), turns to it and strikes, grabs one of the crew,
/// guards a blow coming from in front and answers it, runs from one no guard stops, and spends its medic kits and
/// fire storms as a player would. An attract mode in the window, a soak driver headless.
/// </summary>
public sealed class AutoplayBot
{
    /// <summary>
    /// Close enough along the street to strike, and in depth to be in the blow's box (the enemies fan out in depth
    /// round the fighter, inside its reach); nearer than <see cref="TooClose"/> the blows pass in front of it.
    /// </summary>
    const float Reach = 1.1f;
    const float DepthReach = 0.95f;
    const float TooClose = 0.45f;
    const int StrikeEvery = 15;
    const int GuardFrames = 40;
    /// <summary>The grab: the opener's reach and seize, then the pull, two blows and the throw, then a breath.</summary>
    const int GrabOpenerFrames = 20;
    const int GrabBlows = 4;
    const int GrabRestFrames = 30;
    /// <summary>Frames after a guard given to striking back, a chain's length.</summary>
    const int AnswerFrames = 45;
    /// <summary>Frames the fighter may stand held against something while walked before the bot goes round it.</summary>
    const int BlockedFrames = 20;
    const int DetourFrames = 45;
    /// <summary>How near an enemy's blow must be, along the street and in depth, to be guarded or dodged.</summary>
    const float ThreatReach = 2.2f;
    const float ThreatDepth = 1.1f;
    /// <summary>A blow no guard stops reaches farther: a charge carries its striker in.</summary>
    const float UnguardableReach = 3f;
    const int DodgeFrames = 28;
    /// <summary>At or below this share of his health the fighter takes a medic kit.</summary>
    const int LowHealthPercent = 30;
    const int LastKitPercent = 20;
    /// <summary>This many enemies around him call the fire storm down.</summary>
    const int CrowdForFire = 3;
    const float CrowdReach = 4f;
    const int PowerPause = 90;

    readonly Runtime _rt;
    GameObject? _fighter;
    readonly HostInput _input;
    /// <summary>The bot's own dice: a player's choices draw nothing from the game's random source, nor may its stand-in's.</summary>
    readonly GameRandom _dice;
    string? _held;
    int _nextStrike;
    int _guardUntil = -1;
    bool _kick;
    Vector3 _lastAt;
    int _blocked;
    int _detourUntil = -1;
    int _stickUntil = -1;
    /// <summary>Presses of the grab's held blows still to come; 0 when no grab is under way.</summary>
    int _grabBlows;
    /// <summary>Until then, after a guard, the fighter strikes back rather than guards again.</summary>
    int _strikeUntil = -1;
    Vector2 _dodge;
    int _nextPower;
    FighterStance? _stance;

    readonly MenuWalker _walker;

    /// <param name="tour">Started from the boot screen or the menu: it walks the menus and on from level to level.</param>
    public AutoplayBot(HostInput input, bool tour, ulong seed)
    {
        _dice = new GameRandom(~seed);
        _rt = input.Runtime;
        _input = input;
        _walker = new MenuWalker(input, tour);
        // the fighter of a scene gone would keep that scene's objects while the menus are walked
        _rt.Scenes.Activating += _ =>
        {
            _fighter = null;
            _stance = null;
        };
    }

    /// <summary>Decides this frame's input, before the frame runs.</summary>
    public void Step(int frame)
    {
        ReleaseHeld(frame);
        if (_walker.Step(frame))
        {
            // a guard still held as the results come up would stay down into the next level
            if (_held != null) ReleaseHeld(_releaseAt);
            _input.SetStick(Vector2.Zero);
            return;
        }
        if (!(_fighter.Exists() && _fighter!.ActiveInHierarchy && _fighter.CompareTag("Player"))) _fighter = _rt.FindWithTag("Player");
        if (_fighter == null) return;
        _stance = _fighter.GetComponent<FighterStance>();
        var me = _fighter.Transform.Position;
        var enemy = Nearest(me);
        if (enemy == null)
        {
            Walk(new Vector2(1f, 0f), me, frame); // on down the street, where the next wave waits
            return;
        }

        if (UsePowers(me, frame)) return;
        var threat = Threat(me);
        if (threat?.Attacks.LastAttack is { DefenceOverride: true } && frame >= _stickUntil)
        {
            // a blow no guard stops: run out of its reach along the street
            var from = threat.Transform.Position;
            if (_held != null) ReleaseHeld(_releaseAt);
            Hold(AttackNames.Run, frame, DodgeFrames);
            _stickUntil = frame + DodgeFrames;
            _dodge = new Vector2(from.X < me.X ? -1f : 1f, 0f);
        }
        if (frame < _stickUntil)
        {
            _input.SetStick(_dodge);
            return;
        }

        var to = enemy.Transform.Position - me;
        if (MathF.Abs(to.X) > Reach || MathF.Abs(to.Z) > DepthReach)
        {
            // the stick is a screen direction: world x grows toward the screen's left, depth toward the viewer
            var x = MathF.Abs(to.X) > Reach * 0.6f ? -MathF.Sign(to.X) : 0f;
            var y = MathF.Abs(to.Z) > DepthReach * 0.5f ? -MathF.Sign(to.Z) : 0f;
            Walk(new Vector2(x == 0f && y == 0f ? -MathF.Sign(to.X) : x, y), me, frame);
            return;
        }

        _blocked = 0;
        if (MathF.Abs(to.X) < TooClose && !Busy)
        {
            // standing on top of it, every blow swings past: a step back along the street first
            _input.SetStick(new Vector2(to.X == 0f ? 1f : MathF.Sign(to.X), 0f));
            return;
        }
        if (_stance != null && !_stance.IsFacingTarget(enemy) && !Busy)
        {
            // a touch of the stick toward the enemy turns the fighter to it: blows go the way he faces
            _input.SetStick(new Vector2(-MathF.Sign(to.X), 0f));
            return;
        }
        _input.SetStick(Vector2.Zero);
        if (frame < _guardUntil) return;
        if (threat != null && frame >= _strikeUntil && _stance != null && _stance.IsFacingTarget(threat.GameObject))
        {
            // a blow coming from in front is taken on the guard, and the answer follows: a crowd taking turns would
            // otherwise keep the fighter behind his guard for good
            Hold("Defend", frame, GuardFrames);
            _guardUntil = frame + GuardFrames;
            _strikeUntil = _guardUntil + AnswerFrames;
            return;
        }
        if (frame < _nextStrike) return;
        if (Grab(enemy.GetComponent<EnemyUnit>(), frame)) return;
        // light blows glance off an armoured one: the kicks' chain ends in the heavier finisher that gets through
        var armoured = enemy.GetComponent<EnemyUnit>() is { HitReactions.Tuning.Armoured: true };
        Hold(_kick || armoured ? "Kick" : "Punch", frame, 1);
        _kick = _dice.Range(0, 4) != 0;
        _nextStrike = frame + StrikeEvery;
    }

    /// <summary>
    /// The grab combo on one of the crew standing in reach: the opener seizes it, then the held blows and the throw,
    /// struck while no one can hurt the fighter. A boss or a heavy cannot be held, so it is fought with the chains.
    /// </summary>
    bool Grab(EnemyUnit? target, int frame)
    {
        if (_grabBlows == 0)
        {
            if (target is not { Boss: null, EnemyState: UnitState.IDLE or UnitState.WALK or UnitState.ATTACK, HitReactions.Grabbable: true })
                return false;
            // while a thrown item is in the air the grab's key would be a catch, not a grab
            if (_rt.FindObjectOfType<Projectile>() != null) return false;
            Hold("GrabCombo", frame, 1);
            _grabBlows = GrabBlows;
            _nextStrike = frame + GrabOpenerFrames;
            return true;
        }
        // an opener that seized no one is left at that: the chains take over
        if (_grabBlows == GrabBlows && _fighter!.GetComponent<FighterGrab>() is { HoldsEnemy: false })
        {
            _grabBlows = 0;
            return false;
        }
        Hold("GRABCOMBO", frame, 1);
        _grabBlows--;
        _nextStrike = frame + (_grabBlows == 0 ? GrabRestFrames : StrikeEvery);
        return true;
    }

    /// <summary>The fighter is in the middle of a grab, whose blows go where he holds the enemy.</summary>
    bool Busy => _grabBlows > 0;

    /// <summary>The nearest enemy within striking distance that is in the middle of a blow at the fighter.</summary>
    static EnemyUnit? Threat(Vector3 me)
    {
        EnemyUnit? threat = null;
        var best = float.MaxValue;
        foreach (var o in EnemyManager.EnemyList)
        {
            if (o.IsDestroyed || o.Tag != "Enemy" || !o.ActiveInHierarchy || o.GetComponent<EnemyUnit>() is not { } unit) continue;
            if (unit.EnemyState != UnitState.ATTACK) continue;
            var to = o.Transform.Position - me;
            var reach = unit.Attacks.LastAttack is { DefenceOverride: true } ? UnguardableReach : ThreatReach;
            if (MathF.Abs(to.X) > reach || MathF.Abs(to.Z) > ThreatDepth || MathF.Abs(to.X) >= best) continue;
            best = MathF.Abs(to.X);
            threat = unit;
        }
        return threat;
    }

    /// <summary>
    /// As a player spends what he carries: a medic kit when the fighter is low, the fire storm when he is crowded or an
    /// armoured one comes at him;
    /// never one he does not have (that would open the store). True when a power was used this frame.
    /// </summary>
    bool UsePowers(Vector3 me, int frame)
    {
        if (frame < _nextPower || _fighter!.GetComponent<HealthSystem>() is not { } health) return false;
        var settings = _rt.Settings;
        var crowd = Crowd(me, out var boss, out var armoured);
        // the last kit is kept for a boss and its crew unless the fighter is nearly out before it
        var kits = settings.GetInt(StoreKeys.PlayerMedic);
        var low = kits > 1 || boss ? LowHealthPercent : LastKitPercent;
        if (kits > 0 && health.CurrentHp * 100 <= health.MaxHp * low && _input.Click("medic_button"))
        {
            _nextPower = frame + PowerPause;
            return true;
        }
        // the last charge is kept for a boss and its crew
        var charges = settings.GetInt(StoreKeys.IntantPowerKill);
        var desperate = health.CurrentHp * 100 <= health.MaxHp * LowHealthPercent && crowd >= 2;
        if ((crowd >= CrowdForFire || armoured || desperate) && (charges > 1 || (charges == 1 && (boss || desperate))) && _input.Click("power_button"))
        {
            _nextPower = frame + PowerPause;
            return true;
        }
        return false;
    }

    /// <summary>How many enemies stand around the fighter, and whether a boss is among them.</summary>
    static int Crowd(Vector3 me, out bool boss, out bool armoured)
    {
        var near = 0;
        boss = armoured = false;
        foreach (var o in EnemyManager.EnemyList)
        {
            if (o.IsDestroyed || o.Tag != "Enemy" || !o.ActiveInHierarchy || MathF.Abs(o.Transform.Position.X - me.X) >= CrowdReach) continue;
            near++;
            var unit = o.GetComponent<EnemyUnit>();
            boss |= unit?.Boss != null;
            armoured |= unit?.HitReactions.Tuning.Armoured == true;
        }
        return near;
    }

    /// <summary>
    /// Holds the stick; a fighter that stands still for a while though walked and free to walk is held against
    /// something (a crate at the kerb between it and the way on), so, as a player would, it strikes what is in front
    /// and steps round it toward the street's middle.
    /// </summary>
    void Walk(Vector2 stick, Vector3 me, int frame)
    {
        var free = _fighter!.GetComponent<FighterState>()?.CurrentState == UnitState.IDLE;
        _blocked = free && Vector3.DistanceSquared(me, _lastAt) < 1e-6f ? _blocked + 1 : 0;
        _lastAt = me;
        if (_blocked >= BlockedFrames)
        {
            _blocked = 0;
            _detourUntil = frame + DetourFrames;
            if (_held == null) Hold("Punch", frame, 1);
        }
        // the stick's y is a screen direction: up the screen goes away from the viewer, to smaller depth
        if (frame < _detourUntil) stick = new Vector2(stick.X, MathF.Abs(me.Z) > DepthReach ? MathF.Sign(me.Z) : 1f);
        _input.SetStick(stick);
    }

    /// <summary>The nearest of the enemies in the fight (those that have started and still stand), not a scan of the scene.</summary>
    static GameObject? Nearest(Vector3 from)
    {
        GameObject? best = null;
        var bestDistance = float.MaxValue;
        foreach (var o in EnemyManager.EnemyList)
        {
            if (o.IsDestroyed || o.Tag != "Enemy" || !o.ActiveInHierarchy) continue;
            var d = Vector3.DistanceSquared(o.Transform.Position, from);
            if (d < bestDistance) { bestDistance = d; best = o; }
        }
        return best;
    }

    int _releaseAt;

    void Hold(string action, int frame, int frames)
    {
        _input.RaiseAction(action, true);
        _held = action;
        _releaseAt = frame + frames;
    }

    void ReleaseHeld(int frame)
    {
        if (_held == null || frame < _releaseAt) return;
        _input.RaiseAction(_held, false);
        _held = null;
    }
}
