/*
 * Checks weapon wear, breakable props and the training dummy on bare objects in a TestWorld,
 * without a level. The constructor resets process-wide state, names the prop layer and registers
 * two small templates, which the drop test later counts by name. Blows are delivered by calling
 * Hit directly, and steps follow where a removal or a push has to take effect.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Tests.Game.Enemies;

public class PropsAndWeaponTests : IDisposable
{
    readonly TestWorld _w = new();

    public PropsAndWeaponTests()
    {
        ProcessWideState.Reset();
        // Must come before a prop is made: the drop test expects the prop to be on layer 9, found
        // under this name.
        Layers.Define(9, BreakableObject.LayerName);
        // Without gravity the coin's upward speed can be compared with exactly 8.
        _w.Runtime.Templates.Register("Coin", root => root.AddComponent<Rigidbody>(b => b.UseGravity = false));
        _w.Runtime.Templates.Register("BrokenCrate", _ => { });
    }

    public void Dispose() { ProcessWideState.Reset(); _w.Dispose(); }

    [Fact]
    public void Uses_never_fall_below_zero()
    {
        // One use spent twice must give 0, not -1.
        var w = new Weapon { TimesToUse = 1 };
        w.UseWeapon();
        w.UseWeapon();
        Assert.Equal(0, w.TimesToUse);
    }

    [Fact]
    public void An_on_hit_weapon_with_two_uses_has_one_left_after_a_hit_and_then_sounds_like_breaking()
    {
        var w = new Weapon { TimesToUse = 2, DegenerateType = WeaponWear.DEGENERATEONHIT, BreakSound = "Break" };
        w.DamageObject.HitSFX = "Slash";
        // The hit takes the uses from 2 to 1, and the sound changes already now, so the next hit,
        // which uses up the last one, is heard as breaking.
        w.OnHitSomething();
        Assert.Equal(1, w.TimesToUse);
        Assert.Equal("Break", w.DamageObject.HitSFX);
    }

    /// <summary>
    /// The chance runs to 100, and the two ends keep luck out of the result: 20 hits drop 20 coins
    /// at 100 and none at 0.
    /// </summary>
    [Theory]
    [InlineData(100f, 20, 20)]
    [InlineData(0f, 20, 0)]
    public void A_breakable_prop_drops_its_item_by_chance(float chance, int hits, int drops)
    {
        var prop = new GameObject("crate").AddComponent<BreakableObject>(b =>
        {
            b.SpawnItem = _w.Runtime.Templates.Get("Coin");
            b.DestroyedGO = _w.Runtime.Templates.Get("BrokenCrate");
            b.SpawnChance = chance;
        });
        // One prop takes the whole run of hits, since DestroyOnHit is not set here.
        for (var i = 0; i < hits; i++) prop.Hit(new DamageObject(1, null));
        var coins = _w.Runtime.Objects.Where(o => o.Name == "Coin").ToList();
        Assert.Equal(drops, coins.Count);
        Assert.All(coins, c => Assert.Equal(8f, c.GetComponent<Rigidbody>()!.Velocity.Y));
        // The broken crate appears with each hit, whether or not an item drops.
        Assert.Equal(hits, _w.Runtime.Objects.Count(o => o.Name == "BrokenCrate"));
        Assert.Equal(9, prop.GameObject.Layer);
    }

    [Fact]
    public void A_prop_that_breaks_on_hit_goes()
    {
        var prop = new GameObject("vase").AddComponent<BreakableObject>(b => b.DestroyOnHit = true);
        prop.Hit(new DamageObject(1, null));
        _w.Step();
        Assert.True(prop.IsDestroyed);
    }

    [Theory]
    [InlineData(-2f, 1)]
    [InlineData(2f, -1)]
    public void A_training_dummy_is_pushed_away_from_its_attacker(float attackerX, int direction)
    {
        // The dummy starts at x = 0, so the sign of its x afterwards is the direction of the push:
        // an attacker at -2 sends it to +x.
        var dummy = new GameObject("dummy");
        dummy.AddComponent<Rigidbody>(b => b.UseGravity = false);
        new GameObject("model", dummy.Transform).AddComponent<Animator>(a => a.Controller = new AnimatorController().Trigger("Hit"));
        var target = dummy.AddComponent<TrainingDummy>();
        var attacker = new GameObject("fighter");
        attacker.Transform.Position = new Vector3(attackerX, 0f, 0f);
        _w.Step();

        target.Hit(new DamageObject(3, attacker) { KnockBackForce = 4f });
        _w.Step(3);
        Assert.Equal(direction, MathF.Sign(dummy.Transform.Position.X));
        // The push is spent by now; a force left over would go on moving the dummy.
        Assert.Equal(Vector3.Zero, target.AddForce);
    }
}
