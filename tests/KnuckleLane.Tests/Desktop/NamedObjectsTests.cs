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
}
