/*
 * Presses the freeze and sword buttons of a running level and follows their effects in game time.
 * The countdown label and the recharging overlay are read side by side, through a pause and
 * through a spell of being hidden, and the powers are checked on the enemies themselves. Step
 * durations are chosen to land just before or after a change, so they depend on the lengths of 7 s
 * and 12 s.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Hud;

/// <summary>The time-freeze and sword buttons of the shipped level: their countdowns over the recharging overlays.</summary>
public sealed class TimedPowerTests : IDisposable
{
    readonly ShippedLevel _level = new();
    Runtime Runtime => _level.Runtime;

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// The label is a sibling of the button, not its child, so the search goes up to the parent
    /// first.
    /// </summary>
    Text Countdown(string button) => Runtime.Find(button)!.Transform.Parent!.Find("countdown")!.GameObject.GetComponent<Text>()!;

    void Step(float seconds) => _level.World.StepSeconds(seconds);

    [Theory]
    [InlineData("freeze_button", 7)]
    [InlineData("sword_button", 12)]
    public void A_press_counts_the_whole_seconds_down_to_nothing_and_the_button_can_be_pressed_again(string button, int length)
    {
        var label = Countdown(button);
        Assert.Equal("", label.Value);
        Assert.True(Runtime.Interface.ClickButton(button));
        _level.World.Step();
        Assert.Equal(length.ToString(), label.Value);
        // the overlay covers the button while it recharges: a press then does not start the count again
        Step(1.6f);
        // The result is not asserted; the label tells. With 7 s, about 5.4 are left here and it
        // reads 5, where a restarted count would read 7 again.
        Runtime.Interface.ClickButton(button);
        _level.World.Step();
        Assert.Equal((length - 2).ToString(), label.Value);

        // Together with the 1.6 s this leaves about one second. Another 0.6 s leaves some 0.4,
        // which reads 0, and the last 0.45 s passes the end and empties the label.
        Step(length - 2.65f);
        Assert.Equal("1", label.Value);
        Step(0.6f);
        Assert.Equal("0", label.Value);
        Step(0.45f);
        Assert.Equal("", label.Value);
        Assert.True(Runtime.Interface.ClickButton(button));
    }

    [Fact]
    public void The_count_stands_still_while_the_game_is_paused()
    {
        var label = Countdown("freeze_button");
        Runtime.Interface.ClickButton("freeze_button");
        // About 4.8 s are left, shown as 5. The paused 5 s must not change that, and 5 s more of
        // play bring the total to 7.2, past the end.
        Step(2.2f);
        Assert.True(Runtime.Interface.ClickButton("pause_button"));
        Step(5f);
        Assert.Equal("5", label.Value);
        Assert.True(Runtime.Interface.ClickButton("resume_button"));
        Step(5f);
        Assert.Equal("", label.Value);
    }

    [Fact]
    public void Hidden_and_shown_again_during_a_grab_the_count_keeps_to_the_overlay()
    {
        var controls = Runtime.FindObjectOfType<HudControls>()!;
        var label = Countdown("sword_button");
        Runtime.Interface.ClickButton("sword_button");
        Step(3f);
        controls.RemoveUiButtons();
        Assert.False(label.GameObject.ActiveInHierarchy);
        // The count runs on while hidden: 3 + 4 = 7 of the 12 s are gone, so the label reads 5 and
        // the overlay is 5/12 full, give or take the few single steps.
        Step(4f);
        controls.MakeUiButtonsTrue();
        _level.World.Step();
        Assert.Equal("5", label.Value);
        Assert.InRange(Runtime.FindObjectOfType<PowerButtons>()!.Setup.SwordOverlay!.FillAmount, 5f / 12f - 0.02f, 5f / 12f + 0.02f);
    }

    [Fact]
    public void The_freeze_holds_every_enemy_still_for_four_seconds_and_then_lets_them_go()
    {
        _level.World.StepSeconds(1f);
        var enemies = Runtime.FindObjectsOfType<KnuckleLane.Game.Enemies.EnemyUnit>().Where(a => a.GameObject.CompareTag("Enemy")).ToList();
        Assert.NotEmpty(enemies);
        Assert.True(Runtime.Interface.ClickButton("freeze_button"));
        _level.World.Step();
        Assert.All(enemies, e => Assert.False(e.EnableAI));
        // 3.8 s is just inside the four seconds of the freeze, and the next 0.4 s goes just beyond
        // them.
        Step(3.8f);
        Assert.All(enemies, e => Assert.False(e.EnableAI));
        Step(0.4f);
        // The tag is checked again because an enemy may have lost it since the list was made; only
        // those still tagged must be acting.
        Assert.All(enemies.Where(e => e.GameObject.CompareTag("Enemy")), e => Assert.True(e.EnableAI));
    }

    [Fact]
    public void The_sword_slashes_an_enemy_in_front_and_leaves_one_behind_alone()
    {
        _level.World.StepSeconds(1f);
        var fighter = Runtime.FindWithTag("Player")!;
        var enemy = Runtime.FindWithTag("Enemy")!;
        var health = enemy.GetComponent<HealthSystem>()!;
        var facing = (int)fighter.GetComponent<KnuckleLane.Game.Combat.FighterStance>()!.CurrentDirection;
        // Multiplying by the facing makes a positive distance lie in front of the fighter
        // whichever way he looks, and a negative one behind.
        void Stand(float ahead) => enemy.Transform.Position = fighter.Transform.Position + new System.Numerics.Vector3(ahead * facing, 0f, 0f);

        Stand(-2f);
        var hp = health.CurrentHp;
        Assert.True(Runtime.Interface.ClickButton("sword_button"));
        _level.World.Step();
        Assert.Equal(hp, health.CurrentHp);

        Stand(1.5f);
        // Strikes directly, since the button is still recharging from the first press.
        Runtime.FindObjectOfType<KnuckleLane.Game.Enemies.SwordPower>()!.Strike();
        Assert.True(health.CurrentHp < hp);
        Assert.Contains("\"trigger\":\"SwordSlash\"", _level.Trace.ToString());
    }
}
