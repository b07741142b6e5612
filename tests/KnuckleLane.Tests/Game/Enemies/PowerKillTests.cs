/*
 * Checks when the power button and the finishing dash button are offered, and whom the fire storm
 * kills. Each test builds an EnemyWorld, arranges fighter, enemies or fence, and steps before
 * looking. Offered reads a button's state from the HUD; the storm is started by a click or a
 * message and then followed as time passes.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content.Effects;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Tests.Game.Enemies;

/// <summary>The power buttons' gates and the fire storm the power button calls down, in the shipped level.</summary>
public class PowerKillTests
{
    /// <summary>
    /// Answers with the picture's state, but first fails if picture, button and words disagree.
    /// With no Text below the button, labels is true, so such a button could pass just while it is
    /// enabled.
    /// </summary>
    static bool Offered(EnemyWorld w, string button)
    {
        var o = w.Runtime.Find(button)!;
        var image = o.GetComponent<Image>()!.Enabled;
        // A UIButton decides if there is one, otherwise a plain Button; with neither, this throws.
        var answers = (o.GetComponent<UIButton>()?.Enabled ?? o.GetComponent<Button>()!.Enabled);
        var labels = o.GetComponentsInChildren<Text>().All(t => t.Enabled);
        Assert.True(image == answers && answers == labels, $"{button}: picture, button and words switch together");
        return image;
    }

    /// <summary>A wave fence at x, as the area wave component sets it on the camera.</summary>
    static void Fence(EnemyWorld w, float x)
    {
        var fence = new GameObject("fence");
        fence.Transform.Position = new Vector3(x, 1f, 0f);
        w.Runtime.FindObjectOfType<CameraFollow>()!.CurrentAreaCollider = fence.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// A fence 5 away hides the button and one 5.2 away does not; 4 away on the other side hides it
    /// too. Without a fence the end wall counts: at 24.3 the fighter is 5.95 from it and gets no
    /// button, at 24.2 he is 6.05 away and does.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, true, false)]
    [InlineData(0f, 5.2f, true, true)]
    [InlineData(0f, -4f, true, false)]
    [InlineData(0f, 0f, false, true)]
    [InlineData(24.3f, 0f, false, false)]
    [InlineData(24.2f, 0f, false, true)]
    public void The_power_button_is_offered_only_well_away_from_the_wave_fence_and_the_start(float fighterX, float fenceX, bool fenced, bool offered)
    {
        using var w = new EnemyWorld();
        // the start's end wall stands at 30.25
        w.Fighter.Transform.Position = new Vector3(fighterX, 0f, 0f);
        // In rows without a fence, fenceX is not used.
        if (fenced) Fence(w, fenceX);
        w.Step(2);
        Assert.Equal(offered, Offered(w, "power_button"));
    }

    [Fact]
    public void The_finishing_dash_is_offered_against_one_living_enemy_on_screen()
    {
        using var w = new EnemyWorld();
        var first = w.Spawn(EnemyTemplates.Thug, -3f, tune: e => e.EnableAI = false);
        w.Spawn(EnemyTemplates.Punk, -4f, 1f, tune: e => e.EnableAI = false);
        w.Step(2);
        Assert.False(Offered(w, PowerKillDash()));

        // Far more damage than needed to kill, which leaves the Punk as the one living enemy.
        first.GetComponent<KnuckleLane.Game.Core.HealthSystem>()!.SubtractHealth(1000);
        w.Step(2);
        Assert.True(Offered(w, PowerKillDash()));

        // One enemy is still left, so it is the near fence that withdraws the button.
        Fence(w, 4f);
        w.Step(2);
        Assert.False(Offered(w, PowerKillDash()));
    }

    /// <summary>
    /// Builds the button's object name from the attack's name. The method shares its name with the
    /// constant, hence the AttackNames qualifier.
    /// </summary>
    static string PowerKillDash() => AttackNames.PowerKillDash + "_Button";

    [Fact]
    public void The_fire_storm_burns_who_it_touches_at_once_the_rest_as_it_dies_down_and_no_one_who_comes_after()
    {
        using var w = new EnemyWorld();
        var inFlames = w.Spawn(EnemyTemplates.Thug, -5f, tune: e => e.EnableAI = false);
        var farOff = w.Spawn(EnemyTemplates.Punk, -16f, tune: e => e.EnableAI = false);
        w.Step();

        Assert.True(w.Runtime.Interface.ClickButton("power_button"));
        w.Step();
        var storm = w.Runtime.Find(FireStorm.Template)!;
        // The storm comes down at the x of the nearer enemy, which is why that one burns at once
        // and the one at -16 does not.
        Assert.Equal(-5f, storm.Transform.Position.X, 3);
        w.StepSeconds(0.3f);
        Assert.True(inFlames.IsDead);
        Assert.False(farOff.IsDead);

        // About 2.2 seconds after the storm appeared, the distant enemy must be dead as well.
        w.StepSeconds(1.9f);
        Assert.True(farOff.IsDead, "every enemy left dies as the fire dies down");
        // Spawned in the middle of the storm, but after its last kill. The storm still exists some
        // 5.2 seconds in and is gone by 7.2, and the newcomer outlives the first of these marks.
        var newcomer = w.Spawn(EnemyTemplates.Brawler, -5f, tune: e => e.EnableAI = false);
        w.StepSeconds(3f);
        Assert.False(newcomer.IsDead);
        Assert.True(storm.Exists());
        w.StepSeconds(2f);
        Assert.False(storm.Exists());
    }

    [Fact]
    public void Without_a_fighter_the_storm_falls_where_the_camera_is()
    {
        using var w = new EnemyWorld();
        GameObject.Destroy(w.Fighter);
        w.Step();
        // The message starts the storm directly, so this case does not depend on the button being
        // offered without a fighter.
        w.Runtime.Find("intant_power_go")!.SendMessage("StartCurrent");
        w.Step();
        Assert.Equal(Camera.Main!.Transform.Position, w.Runtime.Find(FireStorm.Template)!.Transform.Position);
    }
}
