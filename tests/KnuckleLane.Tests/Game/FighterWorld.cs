using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Presentation;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game;

/// <summary>
/// The level as the player gets it, started through its start button. The street is then the test's: the wave
/// director is stopped and its first enemies are gone, and the fighter stands at the origin facing -x, so what a
/// test places meets him alone.
/// </summary>
abstract class FighterWorld : IDisposable
{
    readonly ShippedLevel _level;

    protected FighterWorld(ulong seed, int level)
    {
        _level = new ShippedLevel(level, seed: seed);
        ClearStreet();
        Fighter = Runtime.FindWithTag("Player")!;
        Input = Runtime.FindObjectOfType<InputManager>()!;
        Fighter.Transform.Position = Vector3.Zero;
        // the camera snaps to him rather than gliding down the street, so what stands near him is on screen
        Runtime.FindObjectOfType<CameraFollow>()!.UpdatePlayerTargets();
        _level.Frame(2);
        Face(Direction.Right);
        // what the level wrote while it was cleared for the test is not the test's
        _level.ForgetTrace();
    }

    void ClearStreet()
    {
        if (Runtime.FindObjectOfType<WaveDirector>() is { } director)
        {
            // with its tactics call, which would deal the test's enemies tactics of its own
            director.CancelInvoke();
            director.Enabled = false;
        }
        foreach (var enemy in Runtime.FindAllWithTag("Enemy"))
        {
            EnemyManager.RemoveEnemyFromList(enemy);
            GameObject.Destroy(enemy);
        }
    }

    public Runtime Runtime => _level.Runtime;
    public GameObject Fighter { get; }
    public InputManager Input { get; }
    public PlayerCombat Combat => Fighter.GetComponent<PlayerCombat>()!;
    public FighterStance Stance => Fighter.GetComponent<FighterStance>()!;
    public FighterHitCheck HitCheck => Fighter.GetComponent<FighterHitCheck>()!;
    public FighterOneButtonAttack OneButton => Fighter.GetComponent<FighterOneButtonAttack>()!;
    public FighterDamage Damage => Fighter.GetComponent<FighterDamage>()!;
    public FighterDash Dash => Fighter.GetComponent<FighterDash>()!;
    public FighterMagicKick MagicKick => Fighter.GetComponent<FighterMagicKick>()!;
    public FighterWallCrossing WallCrossing => Fighter.GetComponent<FighterWallCrossing>()!;
    public FighterEnemySearch Search => Fighter.GetComponent<FighterEnemySearch>()!;

    /// <summary>The attack tuning with one change, as the fighter's template would have set it.</summary>
    public void TuneCombat(Func<PlayerCombatTuning, PlayerCombatTuning> change) => Combat.Tuning = change(Combat.Tuning);

    /// <summary>Turns the fighter (and its pushes) to face <paramref name="dir"/>; Right faces -x.</summary>
    public void Face(Direction dir)
    {
        Stance.Face(dir);
        Fighter.GetComponent<PlayerMovement>()!.SetDirection(dir);
    }

    public void Press(string action) => _level.Press(action);
    public void Release(string action) => _level.Release(action);

    /// <summary>Presses and releases, then steps one frame.</summary>
    public void Tap(string action)
    {
        Press(action);
        Release(action);
        Step();
    }

    public void Step(int frames = 1) => _level.World.Step(frames);
    public void StepSeconds(float seconds) => _level.World.StepSeconds(seconds);

    /// <summary>The trace lines of a type so far, as written, in order.</summary>
    public List<string> TraceLines(string type) => _level.TraceLines(type);

    public void Dispose() => _level.Dispose();
}
