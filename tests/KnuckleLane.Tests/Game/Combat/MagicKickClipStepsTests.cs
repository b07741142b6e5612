/*
 * Checks the two messages a magic kick's clip events send to the fighter's model: the first turns
 * an enemy, the last hands control back to the player. Both tests send the message by name with a
 * receiver required, so that an unanswered name does not pass unnoticed. The last event is tried
 * on the full combat world, the first on a bare model built beside a single enemy.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Game.Combat;

public sealed class MagicKickClipStepsTests : IDisposable
{
    readonly CombatWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void The_kick_s_last_event_gives_back_the_buttons_the_stick_and_the_fighter_s_hittability_and_ends_root_motion()
    {
        var model = _w.Fighter.GetComponent<FighterState>()!.PlayerAnimator!;
        // Each value is set to the opposite of what is asserted later, so a handler that leaves
        // one untouched fails.
        model.ApplyRootMotion = true;
        _w.Damage.CanGetHit = false;
        (_w.Joystick.ReturnToStartPos, _w.Joystick.StopJoyStickDuringGrab) = (false, true);
        _w.Hud.GetComponent<KnuckleLane.Game.Hud.HudControls>()!.RemoveUiButtons();

        model.GameObject.SendMessage("Reset_After_Magic_Kick", requireReceiver: true);

        Assert.False(model.ApplyRootMotion);
        Assert.True(_w.Damage.CanGetHit);
        Assert.Equal((true, false), (_w.Joystick.ReturnToStartPos, _w.Joystick.StopJoyStickDuringGrab));
        Assert.All(_w.Hud.GetComponent<KnuckleLane.Game.Hud.HudControls>()!.Setup.ActionButtons.Where(b => b != null), b => Assert.True(b.ActiveSelf));
    }

    /// <summary>The model's own part alone, without the combat relay that turns the enemy the fighter's way after it.</summary>
    [Theory]
    [InlineData(Direction.Left)]
    [InlineData(Direction.Right)]
    public void The_kick_s_first_event_turns_the_first_enemy_to_the_model_s_facing_and_leaves_its_mind_to_combat(Direction facing)
    {
        var enemy = _w.Enemy(3f);
        var model = new GameObject("model", new GameObject("unit").Transform);
        model.AddComponent<UnitAnimator>().SetDirection(facing);
        model.AddComponent<MagicKickClipSteps>();
        _w.Step();

        model.SendMessage("Set_Enemy_Pose_For_Magic_Kick", requireReceiver: true);

        // The enemy ends up looking the same way along Z as the model, not back at it, and its AI
        // is still on.
        Assert.Equal(MathEx.LookRotation(Vector3.UnitZ * (int)facing), enemy.Transform.Rotation);
        Assert.True(enemy.EnableAI);
    }
}
