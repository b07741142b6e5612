using System.Numerics;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Desktop;

/// <summary>The bot's lookup by name must find what a search of the whole scene finds, as objects come and go.</summary>
public sealed class NamedObjectsTests
{
    [Fact]
    public void Finds_what_a_scene_search_finds_as_objects_are_made_hidden_shown_reused_and_destroyed()
    {
        using var w = new TestWorld();
        var rt = w.Runtime;
        var named = new NamedObjects(rt);
        void Same(string name) => Assert.Same(rt.Find(name), named.Find(name));

        var hidden = new GameObject("close_button");
        hidden.SetActive(false);
        Same("close_button"); // none active yet
        var shown = new GameObject("close_button"); // made after the first look
        Same("close_button");
        hidden.SetActive(true); // the earlier one comes first again
        Same("close_button");
        GameObject.Destroy(hidden);
        w.Step();
        Same("close_button");

        var spark = rt.Templates.Register("spark", static _ => { }, pooled: true);
        GameObject.Destroy(rt.Instantiate(spark, Vector3.Zero, Quaternion.Identity));
        w.Step();
        var again = rt.Instantiate(spark, Vector3.Zero, Quaternion.Identity); // put aside and numbered anew
        _ = new GameObject("next_button", shown.Transform);
        Same("next_button");
        Same("spark");
        Assert.Same(again, named.Find("spark"));
        shown.SetActive(false);
        Same("close_button");
        Same("next_button");
        Assert.Null(named.Find("next_button"));
    }

    /// <summary>An hour of autoplay once held some ten thousand objects of scenes long gone through this lookup.</summary>
    [Fact]
    public void Holds_no_destroyed_object_behind_an_active_one_nor_of_a_scene_gone()
    {
        using var w = new TestWorld();
        var rt = w.Runtime;
        var named = new NamedObjects(rt);
        var kept = new GameObject("start_button");
        Assert.Same(kept, named.Find("start_button"));
        var behind = MadeAndDestroyed(() =>
        {
            var later = new GameObject("start_button");
            named.Find("start_button");
            GameObject.Destroy(later);
            w.Step();
            return later;
        });
        Assert.Same(kept, named.Find("start_button"));

        rt.Scenes.Register("street", _ => new GameObject("retry_button"));
        rt.Scenes.Load("street");
        Assert.NotNull(named.Find("retry_button"));
        var ofTheLastScene = MadeAndDestroyed(() =>
        {
            rt.Scenes.Load("street");
            named.Find("start_button"); // a look for another name takes the scene's new "retry_button" in
            return rt.Find("retry_button")!;
        });
        rt.Scenes.Load("street"); // and "retry_button" is not looked for again
        named.Find("start_button");

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(behind.TryGetTarget(out _), "the destroyed object behind an active one is still held");
        Assert.False(ofTheLastScene.TryGetTarget(out _), "an object of a scene gone is still held");
    }

    // apart, so no local of the test's frame keeps the object alive
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference<GameObject> MadeAndDestroyed(Func<GameObject> make) => new(make());
}
