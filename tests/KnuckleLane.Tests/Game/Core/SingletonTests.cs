/*
 * Checks how GameData.Instance is found, made, kept and replaced. Reading it adopts a lone
 * component in the scene, but destroys several and makes a fresh one. The constructor resets the
 * shared state, so no test starts with an instance from an earlier one.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Game.Core;

public class SingletonTests : IDisposable
{
    readonly TestWorld _w = new();
    public SingletonTests() => ProcessWideState.Reset();
    public void Dispose() { ProcessWideState.Reset(); _w.Dispose(); }

    [Fact]
    public void The_one_instance_in_the_scene_is_adopted_and_takes_the_class_name()
    {
        var placed = new GameObject("holder").AddComponent<GameData>();
        Assert.Same(placed, GameData.Instance);
        Assert.Equal("game_data", placed.GameObject.Name);
    }

    [Fact]
    public void Several_instances_are_all_destroyed_and_a_kept_one_is_made()
    {
        var a = new GameObject("a").AddComponent<GameData>();
        var b = new GameObject("b").AddComponent<GameData>();
        var made = GameData.Instance;
        _w.Step();
        Assert.True(a.IsDestroyed && b.IsDestroyed);
        Assert.NotSame(a, made);
        Assert.NotSame(b, made);
        Assert.True(made.GameObject.KeptAcrossScenes);
        Assert.Equal("game_data", made.GameObject.Name);
    }

    [Fact]
    public void The_instance_survives_a_scene_change_with_its_values()
    {
        _w.Runtime.Scenes.Register("1", _ => { });
        // Nothing was placed, so this read makes the instance that has to outlive the load.
        GameData.Instance.LevelNo = 7;
        _w.Runtime.Scenes.Load("1");
        _w.Step();
        Assert.Equal(7, GameData.Instance.LevelNo);
    }

    [Fact]
    public void Assigning_the_instance_replaces_it()
    {
        var mine = new GameObject("mine").AddComponent<GameData>();
        // This read adopts mine while it is the only one. Were other created first, the read would
        // find two and destroy both.
        _ = GameData.Instance;
        var other = new GameObject("other").AddComponent<GameData>();
        GameData.Instance = other;
        Assert.Same(other, GameData.Instance);
        Assert.NotSame(mine, GameData.Instance);
    }
}
