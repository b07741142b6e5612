using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Combat;

/// <summary>The weapon chosen in the menu, in the shipped level: in the fighter's right hand for his cross, with its upgrades.</summary>
public sealed class CarriedWeaponTests : IDisposable
{
    const int Pipe = 4;
    readonly ShippedLevel _level = new(before: () =>
    {
        Settings.SetInt(StoreKeys.SelectedWeapon, Pipe);
        Settings.SetInt(StoreKeys.WeaponAttribute(Pipe, "damage"), 3);
        Settings.SetInt(StoreKeys.WeaponAttribute(Pipe, "clipsize"), 2);
    });

    public void Dispose() => _level.Dispose();

    Runtime Rt => _level.Runtime;
    GameObject Fighter => Rt.FindWithTag("Player")!;
    CarriedWeapon Holder => Fighter.GetComponentInChildren<CarriedWeapon>()!;
    GameObject PipeModel => Holder.WeaponsObject[Pipe]!;

    void Tap(string action)
    {
        var input = Rt.FindObjectOfType<InputManager>()!;
        input.OnTouchScreenInputEvent(action, ButtonPhase.PRESS);
        _level.World.Step();
        input.OnTouchScreenInputEvent(action, ButtonPhase.RELEASE);
    }

    /// <summary>The level's enemy, held still right in front of the fighter.</summary>
    void EnemyInReach()
    {
        var enemy = Rt.FindAllWithTag("Enemy")[0];
        enemy.GetComponent<EnemyUnit>()!.EnableAI = false;
        var stance = Fighter.GetComponent<FighterStance>()!;
        enemy.Transform.Position = Fighter.Transform.Position + new Vector3(0.8f * (int)stance.CurrentDirection, 0f, 0f);
        _level.World.Step();
    }

    /// <summary>A jab that lands, then the cross it opens, stepped until the cross has struck; true if the pipe showed on the way.</summary>
    bool JabThenCross()
    {
        Tap("Punch");
        _level.World.StepSeconds(0.2f);
        Tap("Punch");
        var shown = false;
        for (var i = 0; i < 20; i++)
        {
            _level.World.Step();
            shown |= PipeModel.ActiveSelf;
        }
        return shown;
    }

    [Fact]
    public void The_cross_shows_the_pipe_and_hits_harder_by_its_damage_steps_and_the_jab_does_not()
    {
        Assert.False(PipeModel.ActiveSelf);
        EnemyInReach();
        Assert.True(JabThenCross());
        _level.World.StepSeconds(0.5f);
        Assert.False(PipeModel.ActiveSelf);

        var trace = _level.Trace.ToString();
        // the pipe adds 3 at its first damage step and 1 for each step after; the record itself stays as authored
        var chain = Fighter.GetComponent<PlayerCombat>()!.Tuning.PunchCombo;
        Assert.Contains($"\"trigger\":\"Punch1\",\"damage\":{chain[0].Damage},", trace);
        Assert.Contains($"\"trigger\":\"Punch2\",\"damage\":{chain[1].Damage + 5},", trace);
    }

    [Fact]
    public void A_worn_out_weapon_breaks_and_its_spare_takes_over_with_a_full_set_of_uses()
    {
        EnemyInReach();
        var full = Holder.UsesLeft;
        Assert.Equal(1, Holder.Spares);
        Holder.UsesLeft = 1;
        JabThenCross();
        Assert.Equal(0, Holder.Spares);
        Assert.Equal(full, Holder.UsesLeft);
        Assert.False(PipeModel.ActiveSelf);
    }

    [Fact]
    public void The_fighter_shouts_once_when_a_wave_is_cleared()
    {
        static int Shouts(string trace) => trace.Split('\n').Count(l => l.Contains("\"type\":\"sound\",\"name\":\"WaveEndShout"));
        // the first wave: two enemies, one at a time
        for (var i = 0; i < 2; i++)
        {
            Assert.Equal(0, Shouts(_level.Trace.ToString()));
            Rt.FindAllWithTag("Enemy")[0].GetComponent<HealthSystem>()!.SubtractHealth(1000);
            _level.World.Step();
        }
        Assert.Equal(1, Shouts(_level.Trace.ToString()));
        Assert.Contains("\"kind\":\"voice\"", _level.Trace.ToString().Split('\n').Single(l => l.Contains("WaveEndShout")));
    }
}
