namespace KnuckleLane.Game.Content.Fighters;

/// <summary>
/// A looping stride: each foot stands for <see cref="Stance"/> of the cycle, sliding from <see cref="Reach"/>
/// ahead to as far behind, then swings back to the front, lifted up to <see cref="Lift"/>; the legs are half a
/// cycle apart. The hips ride lowest as a foot lands; the torso twists and the arms swing against the legs.
/// </summary>
public sealed record Gait(
    float Cycle,
    float Stance,
    float Reach,
    float Lift,
    float HipsHeight,
    float Bob,
    float Lean,
    float Twist,
    ArmPose Arms,
    float ArmSwing)
{
    const int KeysPerCycle = 12;

    /// <summary>Key poses over one cycle, the last equal to the first; the right foot lands at 0, the left at half.</summary>
    public PoseKey[] Keys()
    {
        var keys = new PoseKey[KeysPerCycle + 1];
        for (var i = 0; i <= KeysPerCycle; i++)
        {
            var phase = (float)i / KeysPerCycle;
            keys[i] = new PoseKey(phase * Cycle, At(phase % 1f));
        }
        return keys;
    }

    Pose At(float phase)
    {
        // +1 while the right leg leads, -1 while the left does
        var swing = MathF.Cos(phase * MathF.Tau);
        var bob = -MathF.Cos(phase * 2f * MathF.Tau);
        return new Pose(
            HipsHeight + Bob * 0.5f * bob,
            new(Lean, Twist * swing, 0f),
            new(-Lean * 0.5f, -Twist * swing * 0.7f, 0f),
            Foot(phase),
            Foot((phase + 0.5f) % 1f),
            Arms with { Forward = Arms.Forward - ArmSwing * swing },
            Arms with { Forward = Arms.Forward + ArmSwing * swing });
    }

    FootPlace Foot(float phase)
    {
        if (phase < Stance)
        {
            var t = phase / Stance;
            return new FootPlace(Reach * (1f - 2f * t), 0f, t > 0.8f ? (t - 0.8f) * 100f : 0f);
        }
        var s = (phase - Stance) / (1f - Stance);
        return new FootPlace(-Reach * MathF.Cos(s * MathF.PI), Lift * MathF.Sin(s * MathF.PI), 20f * (1f - s) * (1f - s));
    }
}
