/*
 * Checks that SceneLighting.FirstActive passes over inactive objects and disabled components,
 * takes the earliest created of the rest, and gives null when there is none.
 */
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.Rendering;

public sealed class SceneLightingTests
{
    [Fact]
    public void The_first_active_enabled_lighting_in_creation_order_is_the_one_that_lights_the_scene()
    {
        using var w = new TestWorld();
        var rt = w.Runtime;
        Assert.Null(SceneLighting.FirstActive(rt));

        SceneLighting Add(string name) => new GameObject(name).AddComponent<SceneLighting>();
        var inactive = Add("inactive");
        var disabled = Add("disabled");
        var first = Add("first");
        Add("second");
        inactive.GameObject.SetActive(false);
        disabled.Enabled = false;

        Assert.Same(first, SceneLighting.FirstActive(rt));
        // The choice is made anew on each call, so the next lighting takes over as soon as the
        // first goes dark.
        first.GameObject.SetActive(false);
        Assert.Equal("second", SceneLighting.FirstActive(rt)!.Name);
    }
}
