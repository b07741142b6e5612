using KnuckleLane.Engine;

namespace KnuckleLane.Game.Core;

/// <summary>The player fighter's current state and the anchor points around it.</summary>
public sealed class FighterState : Component
{
    public GameObject[] PointsForEnemy = Array.Empty<GameObject>();
    public GameObject? PointForGrab;
    public GameObject? PosForEnemyMagicKick;
    public Animator? PlayerAnimator;
    public GameObject? BackWallPos;
    public GameObject? FrontWallPos;

    UnitState _state = UnitState.IDLE;

    /// <summary>Writing it directly or through <see cref="SetState"/> is the same; changes go to the trace.</summary>
    public UnitState CurrentState
    {
        get => _state;
        set
        {
            if (_state == value) return;
            _state = value;
            UnitTrace.State(GameObject, value);
        }
    }

    public void SetState(UnitState state) => CurrentState = state;
}
