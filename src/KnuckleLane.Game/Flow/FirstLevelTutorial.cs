using System.Globalization;
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Flow;

/// <summary>
/// The first level teaches by doing: one step at a time (move, punch, kick, jump, guard, run, grab), each showing the
/// key and pad button the player has bound to it, done when the player does it or after a while. "tut" keeps the way:
/// 1 once the first step shows (the movement hint), 4 after the second (<see cref="ShootTut"/>), 5 when the last is
/// done or the level's waves are beaten (<see cref="CompleteTut"/>); a later start takes up the steps after the
/// stored point.
/// </summary>
public sealed class FirstLevelTutorial : Component
{
    /// <summary>Set once the movement hint has been shown in this run.</summary>
    public static bool Shown;

    const int Finished = 5, AfterSecondStep = 4, MovementShown = 1;

    static FirstLevelTutorial() => ProcessWideState.Register(Reset);

    /// <summary>The panel the steps show on; it opens with the movement step.</summary>
    public GameObject? MovementHint;
    /// <summary>Hidden as the lesson completes.</summary>
    public GameObject? SecondHint;
    public FirstLevelTutorialSetup Setup { get; set; } = new();

    int _step = -1;
    float _waited;
    float _gapLeft;
    bool _listening;

    internal static void Reset() => Shown = false;

    /// <summary>The step showing now, or -1.</summary>
    public int Step => _gapLeft > 0f ? -1 : _step;

    protected override void Start()
    {
        var tut = Settings.GetInt(StoreKeys.Tut);
        if (tut == 0)
        {
            MovementHint?.SetActive(true);
            Settings.SetInt(StoreKeys.Tut, MovementShown);
            Shown = true;
        }
        if (tut >= Finished || Setup.Steps.Length == 0) return;
        InputManager.OnInputEvent += OnAction;
        InputManager.OnDirectionInputEvent += OnDirection;
        _listening = true;
        Show(tut >= AfterSecondStep ? 2 : tut >= MovementShown ? 1 : 0);
    }

    protected override void OnDestroy() => StopListening();

    void StopListening()
    {
        if (!_listening) return;
        InputManager.OnInputEvent -= OnAction;
        InputManager.OnDirectionInputEvent -= OnDirection;
        _listening = false;
    }

    void OnAction(string action, ButtonPhase phase)
    {
        if (phase == ButtonPhase.PRESS && Step >= 0 && Setup.Steps[_step].Action == action) Next();
    }

    void OnDirection(Vector2 direction, bool doubleTap)
    {
        if (Step >= 0 && Setup.Steps[_step].Action == TutorialStep.Move && direction != Vector2.Zero) Next();
    }

    protected override void Update()
    {
        if (!_listening) return;
        if (VictoryWatch.WavesCompleted) { CompleteTut(); return; }
        var dt = Time.DeltaTime;
        if (_gapLeft > 0f)
        {
            _gapLeft -= dt;
            if (_gapLeft <= 0f) Show(_step);
            return;
        }
        _waited += dt;
        if (_waited >= Setup.StepTime) Next();
    }

    /// <summary>The step is done or has waited long enough: the next one after a short gap, or the end.</summary>
    void Next()
    {
        Setup.Steps[_step].Row.SetActive(false);
        // the panel goes between two steps, so the next comes as a new one
        MovementHint?.SetActive(false);
        if (_step == 1) ShootTut();
        if (_step + 1 >= Setup.Steps.Length) { CompleteTut(); return; }
        _step++;
        _gapLeft = Setup.Gap;
    }

    void Show(int step)
    {
        _step = step;
        _waited = 0f;
        _gapLeft = 0f;
        var s = Setup.Steps[step];
        var (key, pad) = Setup.Glyphs(s.Action);
        if (s.Key != null && key != null) s.Key.Value = key;
        if (s.Pad != null && pad != null) s.Pad.Value = pad;
        s.Row.SetActive(true);
        MovementHint?.SetActive(true);
        if (Setup.Count != null)
            Setup.Count.Value = string.Create(CultureInfo.InvariantCulture, $"{step + 1} / {Setup.Steps.Length}");
    }

    public void ShootTut() => Settings.SetInt(StoreKeys.Tut, AfterSecondStep);

    public void CompleteTut()
    {
        Settings.SetInt(StoreKeys.Tut, Finished);
        SecondHint?.SetActive(false);
        StopListening();
    }
}
