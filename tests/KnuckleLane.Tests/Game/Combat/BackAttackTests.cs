/*
 * Plays the back attack in the shipped level and judges it by the trace and the fighter's facing.
 * One test presses the physical key or pad button with a thug behind; the other sends the action
 * by name with a thug in front. Both place the thug first, clear the trace, press, release after a
 * frame, and run 30 more frames for the hit to land.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Combat;

/// <summary>The back attack in the level as it ships: on its key and pad button, behind the fighter, who does not turn.</summary>
public sealed class BackAttackTests : IDisposable
{
    readonly ShippedLevel _level = new();

    public void Dispose() => _level.Dispose();

    Runtime Rt => _level.Runtime;
    FighterStance Stance => _level.Fighter.GetComponent<FighterStance>()!;

    /// <summary>A thug held still <paramref name="dx"/> along the street from the fighter, who faces -x at the start.</summary>
    EnemyUnit Thug(float dx)
    {
        var thug = _level.Alone(EnemyTemplates.Thug, new Vector3(dx, 0f, 0f));
        thug.EnableAI = false;
        // A defended hit would make the outcome a matter of chance. The with expression gives this
        // thug a changed copy of its tuning.
        thug.HitReactions.Tuning = thug.HitReactions.Tuning with { DefendChance = 0f };
        return thug;
    }

    /// <summary>
    /// Victim and trigger must stand on the same line, so a hit from another attack or on another
    /// enemy does not count.
    /// </summary>
    bool Struck(EnemyUnit enemy) => _level.TraceLines("hit").Any(l => l.Contains($"\"victim\":\"{enemy.GameObject}\"", StringComparison.Ordinal)
        && l.Contains("\"trigger\":\"BackAttack\"", StringComparison.Ordinal));

    [Theory]
    [InlineData("G")]
    [InlineData("PadMiddle")]
    public void The_back_attack_strikes_the_enemy_behind_and_the_fighter_still_faces_ahead(string button)
    {
        var facing = Stance.CurrentDirection;
        var rotation = _level.Fighter.Transform.Rotation;
        // The facing is a sign along x: facing -1, this gives 0.9 * 1, so the thug stands at +0.9,
        // behind him.
        var behind = Thug(0.9f * -(int)facing);
        _level.ForgetTrace();

        Rt.Input.KeyDown(button);
        _level.Frame();
        Rt.Input.KeyUp(button);
        _level.Frame(30);

        Assert.True(Struck(behind), "the enemy behind was not struck");
        Assert.Equal(facing, Stance.CurrentDirection);
        // The dot product of two equal unit rotations is 1; 0.999 allows about 5 degrees of
        // difference.
        Assert.True(Quaternion.Dot(rotation, _level.Fighter.Transform.Rotation) > 0.999f, "the fighter turned");
    }

    [Fact]
    public void The_back_attack_leaves_an_enemy_in_front_alone()
    {
        var ahead = Thug(0.9f * (int)Stance.CurrentDirection);
        _level.ForgetTrace();
        _level.Press(AttackNames.BackAttack);
        _level.Frame();
        _level.Release(AttackNames.BackAttack);
        _level.Frame(30);
        Assert.False(Struck(ahead));
        // Shows that the attack did start, so the missing hit is not just an ignored press.
        Assert.Contains(_level.TraceLines("attack"), l => l.Contains("\"trigger\":\"BackAttack\"", StringComparison.Ordinal));
    }
}
