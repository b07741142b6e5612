/*
 * Checks that cached shapes, poses and active flags are refreshed after a change. The tests follow
 * one pattern: read a value so that it gets cached, change something it depends on, often a parent
 * further up, then read it again. The first read matters, since without it a stale cache could not
 * show. No world step runs between change and read, so a change must be visible at once.
 */
using System.Numerics;
using KnuckleLane.Engine;
using static KnuckleLane.Tests.Collisions.PhysicsScene;

namespace KnuckleLane.Tests.Collisions;

/// <summary>World shapes, world poses and active flags are kept between changes: each change must still be seen.</summary>
public sealed class KeptShapeTests : IDisposable
{
    readonly TestWorld _world = new();
    public void Dispose() => _world.Dispose();

    /// <summary>A sphere of radius 0.5 under a holder at the origin, queried once, then changed; the probe sits at x = 3.</summary>
    [Theory]
    [InlineData("the holder moves", true)]
    [InlineData("the holder turns", true)]
    [InlineData("the holder grows", true)]
    [InlineData("the radius grows", true)]
    [InlineData("the centre moves", true)]
    [InlineData("it moves under a moved holder", true)]
    [InlineData("the holder is switched off", false)]
    public void A_query_sees_the_collider_as_it_stands_after_a_change(string change, bool seenAtProbe)
    {
        var holder = new GameObject("holder");
        var sphere = Sphere("ball", new Vector3(0f, 0f, 0f), 0.5f);
        sphere.Transform.SetParent(holder.Transform);
        var probe = new Vector3(3f, 0f, 0f);
        // These two queries make the shape known at the origin before anything changes, and show
        // that the probe starts out empty.
        Assert.True(Seen(Vector3.Zero, sphere));
        Assert.False(Seen(probe, sphere));

        switch (change)
        {
            case "the holder moves": holder.Transform.Position = probe; break;
            case "the holder turns":
                sphere.Transform.LocalPosition = new Vector3(0f, 0f, -3f);
                // The ball has just moved to z = -3, so this query caches it there; only the turn
                // of the holder can then bring it to the new probe.
                Assert.False(Seen(probe, sphere));
                holder.Transform.Rotation = MathEx.Euler(0f, 90f, 0f);
                // Turning the same offset by the holder's own rotation gives the expected place
                // whichever way a positive yaw turns.
                probe = Vector3.Transform(new Vector3(0f, 0f, -3f), holder.Transform.Rotation);
                break;
            // The scale reaches the radius: 0.5 · 6.5 = 3.25, just past the probe at 3.
            case "the holder grows": holder.Transform.LocalScale = new Vector3(6.5f); break;
            case "the radius grows": sphere.Radius = 3.2f; break;
            case "the centre moves": sphere.Center = probe; break;
            case "it moves under a moved holder":
                var other = new GameObject("other holder");
                other.Transform.Position = probe;
                // With keepWorld false the local position, zero, is kept, so the ball jumps to the
                // new holder at x = 3.
                sphere.Transform.SetParent(other.Transform, keepWorld: false);
                break;
            // The probe goes back to the origin, where the ball was seen before, so a miss can
            // only come from the switch.
            case "the holder is switched off": holder.SetActive(false); probe = Vector3.Zero; break;
        }

        Assert.Equal(seenAtProbe, Seen(probe, sphere));
    }

    /// <summary>
    /// Looks for this one collider, so others in the scene do not matter; the probe radius of 0.1
    /// keeps the answer close to the point.
    /// </summary>
    static bool Seen(Vector3 at, Collider c) => Array.IndexOf(Physics.OverlapSphere(at, 0.1f), c) >= 0;

    [Fact]
    public void A_world_pose_follows_every_level_of_its_parents()
    {
        var root = new GameObject("root");
        var mid = new GameObject("mid", root.Transform);
        var leaf = new GameObject("leaf", mid.Transform);
        mid.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        leaf.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        Assert.Equal(new Vector3(1f, 1f, 0f), leaf.Transform.Position);

        // The scale of the root stretches the offsets of both levels below it: (1, 1, 0) becomes
        // (2, 2, 0).
        root.Transform.LocalScale = new Vector3(2f);
        Assert.Equal(new Vector3(2f, 2f, 0f), leaf.Transform.Position);
        root.Transform.Position = new Vector3(0f, 0f, 5f);
        Assert.Equal(new Vector3(2f, 2f, 5f), leaf.Transform.Position);
        // Letting go of the parent keeps the world pose, so the root's next move must leave the
        // leaf where it is.
        leaf.Transform.SetParent(null);
        root.Transform.Position = Vector3.Zero;
        Assert.Equal(new Vector3(2f, 2f, 5f), leaf.Transform.Position);
    }

    [Fact]
    public void A_child_is_active_only_while_every_parent_is()
    {
        var root = new GameObject("root");
        var mid = new GameObject("mid", root.Transform);
        var leaf = new GameObject("leaf", mid.Transform);
        root.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        // Switched off while the root is off too, mid must still hold the leaf back once the root
        // comes on again.
        mid.SetActive(false);
        root.SetActive(true);
        Assert.False(leaf.ActiveInHierarchy);
        // A new parent alone can change the flag: the root is active and mid no longer stands
        // above the leaf.
        leaf.Transform.SetParent(root.Transform);
        Assert.True(leaf.ActiveInHierarchy);
        mid.SetActive(true);
        leaf.Transform.SetParent(mid.Transform);
        Assert.True(leaf.ActiveInHierarchy);
    }
}
