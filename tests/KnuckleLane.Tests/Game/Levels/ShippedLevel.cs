using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Content.Promotion;
using KnuckleLane.Game.Content.Ui;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Flow;

namespace KnuckleLane.Tests.Game.Levels;

/// <summary>
/// A level as shipped, its trace kept: the start button pressed (after closing the interstitial when one shows)
/// and half a second played, or (not <paramref name="started"/>) the level frozen behind its start panel.
/// <c>before</c> runs once the content is installed, before the scene loads (stored progress, say).
/// </summary>
sealed class ShippedLevel : IDisposable
{
    public ShippedLevel(int level = 1, Action? before = null, ulong seed = 0, bool started = true)
    {
        World = new TestWorld(seed);
        Runtime.Trace.Open(Trace);
        GameContent.Install(Runtime);
        before?.Invoke();
        Play(level, started);
    }

    public TestWorld World { get; }
    public Runtime Runtime => World.Runtime;
    public StringWriter Trace { get; } = new() { NewLine = "\n" };

    public GameObject Fighter => Runtime.FindWithTag("Player")!;
    public PlayerCombat Combat => Fighter.GetComponent<PlayerCombat>()!;
    public FighterDamage Damage => Fighter.GetComponent<FighterDamage>()!;
    public FighterMagicKick MagicKick => Fighter.GetComponent<FighterMagicKick>()!;
    public UIJoystick Joystick => Runtime.FindWithTag(ControlsPanel.JoystickTag)!.GetComponent<UIJoystick>()!;
    InputManager Input => Runtime.FindObjectOfType<InputManager>()!;

    /// <summary>Loads the level scene anew for <paramref name="level"/>, as the menu does, and starts it unless told not to.</summary>
    public void Play(int level, bool started = true)
    {
        GameData.Instance.LevelNo = level;
        Runtime.Scenes.Load(LevelScene.Name);
        Frame(3);
        if (!started) return;
        // every second start puts the game's own interstitial over the start panel; a player closes it first
        Runtime.Interface.ClickButton(PromotionPanels.InterstitialClose);
        Assert.True(Runtime.Interface.ClickButton(LevelPanels.StartButton));
        Frame(30);
    }

    /// <summary>Frames as a host runs them: each frame, then the end of the frame's input.</summary>
    public void Frame(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step();
            Runtime.Input.EndFrame();
        }
    }

    public void Press(string action) => Input.OnTouchScreenInputEvent(action, ButtonPhase.PRESS);
    public void Release(string action) => Input.OnTouchScreenInputEvent(action, ButtonPhase.RELEASE);

    /// <summary>Holds the stick toward a screen direction, as a finger on the ring does, for the frames given.</summary>
    public void Stick(Vector2 direction, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Joystick.Hold(direction);
            World.Step();
        }
    }

    /// <summary>The level's own enemies leave and one of <paramref name="kind"/> joins, <paramref name="offset"/> from the fighter.</summary>
    public KnuckleLane.Game.Enemies.EnemyUnit Alone(string kind, Vector3 offset)
    {
        foreach (var other in Runtime.FindAllWithTag("Enemy")) GameObject.Destroy(other);
        World.Step();
        var enemy = Runtime.Instantiate(kind, Fighter.Transform.Position + offset, Quaternion.Identity)!.GetComponent<KnuckleLane.Game.Enemies.EnemyUnit>()!;
        World.Step();
        return enemy;
    }

    /// <summary>Puts the fighter at <paramref name="at"/>, at rest, and lets the camera catch up.</summary>
    public void Teleport(Vector3 at)
    {
        Fighter.Transform.Position = at;
        Fighter.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        World.StepSeconds(0.5f);
    }

    /// <summary>The wave's enemies sent away, so only a test's own stand before the fighter.</summary>
    public void ClearStreet()
    {
        foreach (var e in Runtime.FindAllWithTag("Enemy")) e.Transform.Position += new Vector3(-60f, 0f, 0f);
        Frame();
    }

    /// <summary>A point <paramref name="ahead"/> in front of the fighter as he faces, <paramref name="depth"/> off his line.</summary>
    public Vector3 Ahead(float ahead, float depth = 0f) =>
        Fighter.Transform.Position + new Vector3(ahead * (int)Fighter.GetComponent<FighterStance>()!.CurrentDirection, 0f, depth);

    /// <summary>A punk placed <paramref name="ahead"/> of the fighter, a frame on.</summary>
    public EnemyUnit Punk(float ahead, float depth = 0f)
    {
        var punk = Runtime.Instantiate(EnemyTemplates.Punk, Ahead(ahead, depth), Quaternion.Identity)!.GetComponent<EnemyUnit>()!;
        Frame();
        return punk;
    }

    int _traceFrom;

    /// <summary>From now on <see cref="TraceLines"/> leaves out what was written so far.</summary>
    public void ForgetTrace() => _traceFrom = Trace.GetStringBuilder().Length;

    /// <summary>The trace lines of a type so far, as written, in order.</summary>
    public List<string> TraceLines(string type) =>
        Trace.ToString()[_traceFrom..].Split('\n').Where(l => l.Contains($"\"type\":\"{type}\"", StringComparison.Ordinal)).ToList();

    /// <summary>The level manager announces the outcome; the results show a moment later.</summary>
    public void End(bool won)
    {
        var manager = Runtime.FindObjectOfType<VictoryWatch>()!;
        if (won) manager.GameWinCalled();
        else manager.GameLostCalled();
        World.StepSeconds(1.2f);
    }

    /// <summary>Clicks a button of the level, as the player does, and lets a frame pass.</summary>
    public void Click(string button)
    {
        Assert.True(Runtime.Interface.ClickButton(button), $"no {button} to click");
        World.Step();
    }

    public void Dispose()
    {
        ProcessWideState.Reset();
        World.Dispose();
    }
}
