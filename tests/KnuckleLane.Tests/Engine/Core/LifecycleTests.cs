/*
 * Checks how objects and components come and go: when Awake, Start, OnEnable and OnDisable run,
 * when Destroy acts, what lookups find and how scenes are swapped. xUnit builds a new instance of
 * the class for each test, so every test gets its own TestWorld and disposes it afterwards. Calls
 * such as new GameObject and GameObject.Find name no world and act on that one, and frames pass
 * when a test calls Step or StepSeconds. Evidence comes from Recorder journals or from small
 * components that note what they saw during a callback.
 */
using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.Core;

public class LifecycleTests : IDisposable
{
    readonly TestWorld _w = new();
    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Searches below itself during Awake, so the field stays null if Awake runs before the child
    /// has been built.
    /// </summary>
    sealed class SeesChild : Component
    {
        public Recorder? FoundInAwake;
        protected internal override void Awake() => FoundInAwake = GetComponentInChildren<Recorder>();
    }

    [Fact]
    public void A_template_wakes_its_components_only_once_the_whole_object_is_built()
    {
        _w.Runtime.Templates.Register("Fighter", root =>
        {
            // SeesChild is added before its child exists. If it woke right here, its search would
            // find nothing and the test would fail.
            var s = root.AddComponent<SeesChild>();
            new GameObject("model", root.Transform).AddComponent<Recorder>();
        });
        var o = GameObject.Instantiate("Fighter", new Vector3(1, 0, 0), Quaternion.Identity)!;
        Assert.Equal("Fighter", o.Name);
        Assert.NotNull(o.GetComponent<SeesChild>()!.FoundInAwake);
        Assert.Equal(new Vector3(1, 0, 0), o.Transform.Position);
    }

    [Fact]
    public void An_unknown_template_is_logged_and_gives_nothing()
    {
        Assert.Null(GameObject.Instantiate("Nope", Vector3.Zero, Quaternion.Identity));
        Assert.Equal(1, _w.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void Start_runs_once_before_the_first_update_and_waits_while_inactive()
    {
        var o = new GameObject("o");
        o.SetActive(false);
        var r = o.AddComponent<Recorder>();
        _w.Step(2);
        // Awake waits for activation as well, not just Start, so there is no entry at all.
        Assert.Empty(r.Journal);

        o.SetActive(true);
        _w.Step(2);
        // Just the first three entries are compared, since Recorder goes on to note the update
        // calls after Start.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start" }, r.Journal.Take(3));
        Assert.Single(r.Journal, "r.Start");
        Assert.Equal(2, r.Journal.Count(j => j == "r.Update"));
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_once_and_reactivating_enables_them()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        var r = child.AddComponent<Recorder>();
        // Drops the Awake and OnEnable notes made while the object was set up.
        r.Journal.Clear();

        parent.SetActive(false);
        // The child is already off through its parent, so clearing its own flag must not send a
        // second OnDisable.
        child.SetActive(false);
        Assert.Equal(new[] { "r.OnDisable" }, r.Journal);
        child.SetActive(true);
        Assert.Equal(new[] { "r.OnDisable" }, r.Journal); // still under an inactive parent
        parent.SetActive(true);
        Assert.Equal(new[] { "r.OnDisable", "r.OnEnable" }, r.Journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_or_after_its_delay()
    {
        var now = new GameObject("now");
        var later = new GameObject("later");
        GameObject.Destroy(now);
        GameObject.Destroy(later, 0.5f);
        Assert.NotNull(GameObject.Find("now"));
        _w.Step();
        Assert.True(now.IsDestroyed);
        Assert.Null(GameObject.Find("now"));
        // One frame plus 0.45 s is still short of the 0.5 s delay; the 0.1 s that follows carries
        // it past.
        _w.StepSeconds(0.45f);
        Assert.False(later.IsDestroyed);
        _w.StepSeconds(0.1f);
        Assert.True(later.IsDestroyed);
    }

    [Fact]
    public void Lookups_see_active_objects_only_in_creation_order()
    {
        var a = new GameObject("a") { Tag = "Enemy" };
        var b = new GameObject("b") { Tag = "Enemy" };
        var c = new GameObject("c") { Tag = "Enemy" };
        b.SetActive(false);

        Assert.Equal(new[] { a, c }, GameObject.FindGameObjectsWithTag("Enemy"));
        Assert.Same(a, GameObject.FindWithTag("Enemy"));
        Assert.Null(GameObject.Find("b"));
        a.AddComponent<Recorder>();
        c.AddComponent<Recorder>();
        Assert.Equal(new[] { a, c }, Component.FindObjectsOfType<Recorder>().Select(r => r.GameObject));
    }

    [Fact]
    public void A_scene_change_removes_scene_objects_but_keeps_the_kept_ones()
    {
        _w.Runtime.Scenes.Register("one", _ => new GameObject("from-one"));
        _w.Runtime.Scenes.Register("two", _ => new GameObject("from-two"));
        _w.Runtime.Scenes.Load("one");
        var kept = new GameObject("kept");
        kept.KeepAcrossScenes();
        // The child is not marked itself; it survives because its parent is kept.
        var keptChild = new GameObject("kept-child", kept.Transform);
        _w.Step();
        _w.Runtime.Scenes.Load("two");
        // Outside a frame Load switches at once, so these lookups need no Step before them.
        Assert.Null(GameObject.Find("from-one"));
        Assert.NotNull(GameObject.Find("from-two"));
        Assert.False(keptChild.IsDestroyed);
        Assert.Equal("two", _w.Runtime.Scenes.ActiveScene);
    }

    sealed class SwitchInUpdate : Component
    {
        public bool StillThereAfterRequest;
        protected internal override void Update()
        {
            Runtime.Scenes.Load("two");
            // Finding the old object means the old scene still stands after the request, so the
            // rest of this frame runs against it.
            StillThereAfterRequest = GameObject.Find("from-one") != null;
        }
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_switches_at_its_end()
    {
        _w.Runtime.Scenes.Register("one", _ => new GameObject("from-one").AddComponent<SwitchInUpdate>());
        _w.Runtime.Scenes.Register("two", _ => new GameObject("from-two"));
        _w.Runtime.Scenes.Load("one");
        var switcher = Component.FindObjectOfType<SwitchInUpdate>()!;
        _w.Step();
        Assert.True(switcher.StillThereAfterRequest);
        Assert.True(switcher.IsDestroyed);
        Assert.NotNull(GameObject.Find("from-two"));
    }

    [Fact]
    public void A_held_load_stops_at_ready_until_activation_is_allowed()
    {
        _w.Runtime.Scenes.Register("menu", _ => new GameObject("menu-root"));
        var op = _w.Runtime.Scenes.LoadAsync("menu");
        op.AllowActivation = false;
        // Progress stops at the ready mark however many frames pass, and the scene's builder has
        // not run yet.
        _w.Step(20);
        Assert.Equal(SceneManager.ReadyProgress, op.Progress);
        Assert.False(op.IsDone);
        Assert.Null(GameObject.Find("menu-root"));

        op.AllowActivation = true;
        _w.Step();
        Assert.True(op.IsDone);
        Assert.NotNull(GameObject.Find("menu-root"));
        // The switch comes at the end of the frame, so no frame time has been counted for the new
        // scene.
        Assert.Equal(0f, Time.TimeSinceSceneLoaded);
    }

    [Fact]
    public void Reloading_builds_the_active_scene_again()
    {
        var builds = 0;
        // Counts the runs of the builder: one for Load and one for Reload.
        _w.Runtime.Scenes.Register("level", _ => { builds++; new GameObject("stage"); });
        _w.Runtime.Scenes.Load("level");
        var first = GameObject.Find("stage");
        _w.Runtime.Scenes.Reload();
        _w.Step();
        Assert.Equal(2, builds);
        Assert.True(first!.IsDestroyed);
        Assert.NotSame(first, GameObject.Find("stage"));
    }
}
