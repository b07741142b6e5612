/*
 * Checks which contact callbacks reach which objects as bodies move, rest, disappear or are
 * ignored. Each test builds a scene from the PhysicsScene pieces, hangs a ContactLog on the
 * objects of interest, steps the world and compares the logged strings in order. The logs are
 * exact lists, so a repeated enter or a missing exit fails as surely as a wrong name. xUnit makes
 * a new instance for each test case, so each one steps its own world and disposes it afterwards.
 */
using System.Numerics;
using KnuckleLane.Engine;
using static KnuckleLane.Tests.Collisions.PhysicsScene;

namespace KnuckleLane.Tests.Collisions;

public sealed class ContactCallbackTests : IDisposable
{
    readonly TestWorld _world = new();
    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The log goes on the trigger's own object, so a test reads the area's side with GetComponent.
    /// The size is a full size: centred at (5, 2, 0) the area spans x 4 to 6 and y 0 to 4.
    /// </summary>
    static BoxCollider Area(Vector3 center)
    {
        var area = Box("Area", center, new Vector3(2f, 4f, 4f));
        area.IsTrigger = true;
        area.GameObject.AddComponent<ContactLog>();
        return area;
    }

    [Fact]
    public void A_walker_crossing_a_trigger_enters_and_leaves_it_once_each()
    {
        Floor();
        var area = Area(new Vector3(5f, 2f, 0f));
        var player = Unit("Player", Vector3.Zero);
        player.GameObject.AddComponent<Walker>().Speed = new Vector3(5f, 0f, 0f);
        var playerLog = player.GameObject.AddComponent<ContactLog>();

        // At speed 5 the capsule of radius 0.5 touches the area at x = 3.5, after 0.7 s, and
        // clears it at x = 6.5, after 1.3 s. The first second therefore ends inside, at x = 5, and
        // the next one well outside.
        _world.StepSeconds(1f);
        Assert.Equal(new[] { "trigger enter Player" }, area.GetComponent<ContactLog>()!.Events);

        _world.StepSeconds(1f);
        Assert.Equal(new[] { "trigger enter Player", "trigger exit Player" }, area.GetComponent<ContactLog>()!.Events);
        // the unit also rests on the floor the whole way: one contact, never left
        Assert.Equal(new[] { "collision enter Floor", "trigger enter Area", "trigger exit Area" }, playerLog.Events);
        // The normal points from the other collider towards the one that gets the callback, so the
        // floor pushes the player up.
        Assert.Equal(Vector3.UnitY, playerLog.LastCollision.Normal);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("deactivated")]
    [InlineData("collider switched off")]
    [InlineData("collisions off")]
    public void Leaving_the_world_ends_a_trigger_contact(string how)
    {
        var area = Area(Vector3.Zero);
        var unit = Unit("Unit", Vector3.Zero);
        // There is no floor here; without gravity the unit stays inside the area, so only the
        // change below can end the contact.
        unit.UseGravity = false;
        var unitLog = unit.GameObject.AddComponent<ContactLog>();
        _world.StepSeconds(0.1f);

        switch (how)
        {
            case "destroyed": GameObject.Destroy(unit.GameObject); break;
            case "deactivated": unit.GameObject.SetActive(false); break;
            case "collider switched off": unit.GetComponent<Collider>()!.Enabled = false; break;
            default: unit.DetectCollisions = false; break;
        }
        _world.StepSeconds(0.5f);

        // The area hears the exit in all four cases, and the name of the unit can still be read
        // after it was destroyed.
        Assert.Equal(new[] { "trigger enter Unit", "trigger exit Unit" }, area.GetComponent<ContactLog>()!.Events);
        // only an object still active hears of it
        Assert.Equal(how is "destroyed" or "deactivated" ? new[] { "trigger enter Area" } : new[] { "trigger enter Area", "trigger exit Area" },
            unitLog.Events);
    }

    [Fact]
    public void A_trigger_that_is_destroyed_sends_the_exit_to_who_was_inside()
    {
        var area = Area(Vector3.Zero);
        var unit = Unit("Unit", Vector3.Zero);
        unit.UseGravity = false;
        var unitLog = unit.GameObject.AddComponent<ContactLog>();
        _world.StepSeconds(0.1f);

        GameObject.Destroy(area.GameObject);
        _world.StepSeconds(0.5f);

        Assert.Equal(new[] { "trigger enter Area", "trigger exit Area" }, unitLog.Events);
    }

    [Fact]
    public void A_collider_on_a_child_reports_to_its_own_object_and_the_body_object()
    {
        var floor = Floor();
        var floorLog = floor.GameObject.AddComponent<ContactLog>();
        var root = new GameObject("Fighter");
        // The body starts 0.5 above the floor and the capsule sits on a child without a body, so
        // the contact begins only after a fall.
        root.Transform.Position = new Vector3(0f, 0.5f, 0f);
        var rb = root.AddComponent<Rigidbody>();
        var rootLog = root.AddComponent<ContactLog>();
        var model = new GameObject("Model", root.Transform);
        model.AddComponent<CapsuleCollider>(c => c.Center = new Vector3(0f, 1f, 0f));
        var modelLog = model.AddComponent<ContactLog>();

        _world.StepSeconds(1f);
        Assert.InRange(rb.Position.Y, -0.01f, 0.001f);
        Assert.Equal(new[] { "collision enter Floor" }, rootLog.Events);
        Assert.Equal(new[] { "collision enter Floor" }, modelLog.Events);
        // The floor is told of the object that holds the collider, Model, and not of Fighter,
        // which holds the body.
        Assert.Equal(new[] { "collision enter Model" }, floorLog.Events);
        // Seen from the floor the same contact has the opposite normal.
        Assert.Equal(-Vector3.UnitY, floorLog.LastCollision.Normal);

        // The upward speed carries the capsule clear of the floor within 0.2 s, which must end the
        // contact once for each side.
        rb.Velocity = new Vector3(0f, 8f, 0f);
        _world.StepSeconds(0.2f);
        Assert.Equal(new[] { "collision enter Floor", "collision exit Floor" }, rootLog.Events);
        Assert.Equal(new[] { "collision enter Model", "collision exit Model" }, floorLog.Events);
    }

    [Fact]
    public void Static_colliders_never_report_to_each_other_and_ignored_layers_never_report()
    {
        var wall = Box("Wall", Vector3.Zero, Vector3.One);
        var wallLog = wall.GameObject.AddComponent<ContactLog>();
        Area(Vector3.Zero);
        var ghost = Unit("Ghost", Vector3.Zero, layer: 8);
        ghost.UseGravity = false;
        var ghostLog = ghost.GameObject.AddComponent<ContactLog>();
        // Layer 8 is the ghost's and layer 0 that of the wall and the area. The rule must be in
        // place before the first step, or the overlapping ghost would already have met both.
        Physics.IgnoreLayerCollision(8, 0);

        _world.StepSeconds(0.5f);

        Assert.Empty(wallLog.Events);
        Assert.Empty(ghostLog.Events);
        Assert.Equal(Vector3.Zero, ghost.Position); // nor pushed out of the wall
    }
}
