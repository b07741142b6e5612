using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Desktop.Hosts;

/// <summary>
/// Plays through the same input the player has: presses the start button when a level waits for it, walks to
/// the nearest enemy (or on down the street when none is left), strikes, and guards now and then.
/// An attract mode in the window, a soak driver headless.
/// </summary>
public sealed class AutoplayBot
{
    /// <summary>Close enough along the street to strike, and in depth to be in the blow's box.</summary>
    const float Reach = 1.1f;
    const float DepthReach = 0.35f;
    const int StrikeEvery = 14;
    const int GuardFrames = 24;
    /// <summary>Frames the fighter may stand held against something while walked before the bot goes round it.</summary>
    const int BlockedFrames = 20;
    const int DetourFrames = 45;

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

    readonly MenuWalker _walker;

    /// <param name="tour">Started from the boot screen or the menu: it walks the menus and on from level to level.</param>
    public AutoplayBot(HostInput input, bool tour, ulong seed)
    {
        _dice = new GameRandom(~seed);
        _rt = input.Runtime;
        _input = input;
        _walker = new MenuWalker(input, tour);
        // the fighter of a scene gone would keep that scene's objects while the menus are walked
        _rt.Scenes.Activating += _ => _fighter = null;
    }

    /// <summary>Decides this frame's input, before the frame runs.</summary>
    public void Step(int frame)
    {
        ReleaseHeld(frame);
        if (_walker.Step(frame)) { _input.SetStick(Vector2.Zero); return; }
        if (!(_fighter.Exists() && _fighter!.ActiveInHierarchy && _fighter.CompareTag("Player"))) _fighter = _rt.FindWithTag("Player");
        if (_fighter == null) return;
        var me = _fighter.Transform.Position;
        var enemy = Nearest(me);
        if (enemy == null)
        {
            Walk(new Vector2(1f, 0f), me, frame); // on down the street, where the next wave waits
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
        _input.SetStick(Vector2.Zero);
        if (frame < _guardUntil) return;
        var attacking = enemy.GetComponent<EnemyUnit>()?.EnemyState == UnitState.ATTACK;
        if (attacking && _dice.Range(0, 100) < 25)
        {
            Hold("Defend", frame, GuardFrames);
            _guardUntil = frame + GuardFrames;
            return;
        }
        if (frame < _nextStrike) return;
        Hold(_kick ? "Kick" : "Punch", frame, 1);
        _kick = _dice.Range(0, 4) == 0;
        _nextStrike = frame + StrikeEvery;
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
