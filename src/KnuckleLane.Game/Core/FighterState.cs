using KnuckleLane.Engine;

namespace KnuckleLane.Game.Core;

/// <summary>The player fighter's current state and the anchor points around it.</summary>
public sealed class FighterState : Component
{
    public GameObject[] points_For_enemy = Array.Empty<GameObject>();
    public GameObject? point_for_Grab;
    public GameObject? move_Position;
    public GameObject? Pos_For_Enemy_Magic_Kick;
    public Animator? Player_Animator;
    public GameObject? Back_Wall_Pos;
    public GameObject? Front_Wall_Pos;

    UNITSTATE _state = UNITSTATE.IDLE;

    /// <summary>Writing it directly or through <see cref="SetState"/> is the same; changes go to the trace.</summary>
    public UNITSTATE currentState
    {
        get => _state;
        set
        {
            if (_state == value) return;
            _state = value;
            UnitTrace.State(GameObject, value);
        }
    }

    public void SetState(UNITSTATE state) => currentState = state;
}
