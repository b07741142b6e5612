namespace KnuckleLane.Game.Combat;

/// <summary>How the fighter moves: his speeds on the ground and in the air, his jump, his turning and his voice for it.</summary>
public sealed record PlayerMovementTuning
{
    /// <summary>Walking speed along the street, units per second.</summary>
    public float WalkSpeed { get; init; } = 3f;

    /// <summary>Running speed along the street, units per second.</summary>
    public float RunSpeed { get; init; } = 6f;

    /// <summary>Speed in depth, units per second.</summary>
    public float ZSpeed { get; init; } = 1.5f;

    /// <summary>Upward speed of the take-off.</summary>
    public float JumpForce { get; init; } = 8f;

    /// <summary>Depth input steers a jump too.</summary>
    public bool AllowDepthJumping { get; init; }

    /// <summary>How quickly input changes the speed along the street in the air.</summary>
    public float AirAcceleration { get; init; } = 3f;

    /// <summary>Top speed along the street in the air, units per second.</summary>
    public float AirMaxSpeed { get; init; } = 3f;

    /// <summary>Radians per second on the ground.</summary>
    public float RotationSpeed { get; init; } = 15f;

    /// <summary>Radians per second while a jump is in progress.</summary>
    public float JumpRotationSpeed { get; init; } = 30f;

    /// <summary>How far ahead of the fighter a wall stops him.</summary>
    public float LookAheadDistance { get; init; } = 0.2f;

    /// <summary>Seconds after landing before he is idle again.</summary>
    public float LandRecoveryTime { get; init; } = 0.1f;

    /// <summary>Layer mask of what counts as ground and wall.</summary>
    public int CollisionLayer { get; init; }

    /// <summary>Layer mask of what he stands and lands on: the ground and the props on it.</summary>
    public int GroundLayer { get; init; }

    /// <summary>Extra downward speed per physics step while falling.</summary>
    public float JumpDownwardsForce { get; init; } = 0.3f;

    /// <summary>His voice at the take-off; none when empty.</summary>
    public string JumpUpVoice { get; init; } = "";

    /// <summary>His voice at the landing; none when empty.</summary>
    public string JumpLandVoice { get; init; } = "";
}
