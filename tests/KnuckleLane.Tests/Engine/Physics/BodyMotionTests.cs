/*
 * Checks how rigid bodies move and push each other under the physics step: falling, resting,
 * walls, drag, layers and explosions. Most tests build a scene from PhysicsScene's pieces, run the
 * world for some seconds and compare the final position or velocity with a figure worked out by
 * hand. A unit's position is at its feet and its radius is 0.5, so a resting unit has y near 0 and
 * two units touch at 1 m apart. Walker rewrites its horizontal velocity in every physics step, so
 * it keeps pushing after contact.
 */
using System.Numerics;
using KnuckleLane.Engine;
using static KnuckleLane.Tests.Collisions.PhysicsScene;

namespace KnuckleLane.Tests.Collisions;

public sealed class BodyMotionTests : IDisposable
{
    readonly TestWorld _world = new();
    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_falling_body_comes_to_rest_on_the_floor()
    {
        Floor();
        var rb = Unit("Crate", new Vector3(0f, 3f, 0f));

        // A fall of 3 m takes about 0.8 s, which leaves over a second to settle. The extra second
        // further down shows that the body neither sinks nor creeps afterwards.
        _world.StepSeconds(2f);

        Assert.InRange(rb.Position.Y, -0.01f, 0.001f);
        Assert.Equal(0f, rb.Velocity.Y);
        _world.StepSeconds(1f);
        Assert.InRange(rb.Position.Y, -0.01f, 0.001f);
    }

    /// <summary>
    /// Unhindered, the walker would cover 9 m. The straight wall has its face at x = 5, so it is
    /// met at about x = 4.5; the turned one also allows sliding along its face.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    public void A_wall_stops_a_walker_touching_it(float wallYaw)
    {
        Floor();
        var wall = Box("Wall", new Vector3(5.5f, 1f, 0f), new Vector3(1f, 2f, 8f), wallYaw);
        var rb = Unit("Walker", Vector3.Zero);
        rb.GameObject.AddComponent<Walker>().Speed = new Vector3(3f, 0f, 0f);

        _world.StepSeconds(3f);

        // resting against the wall: a slightly larger capsule reaches it, a slightly smaller one does not
        var c = rb.Position + new Vector3(0f, 1f, 0f);
        // The ends are the centres of the capsule's caps: 1 m above the feet, plus and minus half
        // the height of 2 less the radius of 0.5.
        Vector3 p0 = c - new Vector3(0f, 0.5f, 0f), p1 = c + new Vector3(0f, 0.5f, 0f);
        var walls = 1 << 0;
        Assert.Contains(wall, Physics.OverlapCapsule(p0, p1, 0.52f, walls));
        Assert.DoesNotContain(wall, Physics.OverlapCapsule(p0, p1, 0.48f, walls));
        Assert.InRange(rb.Position.Y, -0.01f, 0.001f);
        // The wall's own x axis is its face normal, so this is the speed into the wall. Any speed
        // along the face is left out, since a slanted wall need not remove it.
        var intoWall = Vector3.Dot(rb.Velocity, Vector3.Transform(Vector3.UnitX, MathEx.Euler(0f, wallYaw, 0f)));
        Assert.InRange(intoWall, -1e-4f, 1e-4f);
    }

    /// <summary>
    /// Left alone, each walker would cover 4 m, so they are sure to meet across the 3 m gap. A
    /// kinematic body isn't moved by the push, so the other one takes up the whole separation and
    /// stops near x = 2.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bodies_pushed_together_end_apart(bool secondKinematic)
    {
        Floor();
        var a = Unit("A", new Vector3(0f, 0f, 0f));
        var b = Unit("B", new Vector3(3f, 0f, 0f));
        a.GameObject.AddComponent<Walker>().Speed = new Vector3(2f, 0f, 0f);
        if (secondKinematic) b.IsKinematic = true;
        else b.GameObject.AddComponent<Walker>().Speed = new Vector3(-2f, 0f, 0f);

        _world.StepSeconds(2f);

        Assert.InRange(b.Position.X - a.Position.X, 0.99f, 1.01f);
        if (secondKinematic) Assert.Equal(3f, b.Position.X);
        else Assert.Equal(1.5f, (a.Position.X + b.Position.X) / 2f, 3); // equal pushes meet in the middle
        Assert.Equal(0f, a.Position.Z, 4);
    }

    /// <summary>
    /// GivesWay on the walker decides who yields. Without it the stander ends near 2 + 0.5 · 3 =
    /// 3.5; with it the stander stays at 2 and the walker stops near 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0f)]
    public void A_body_that_gives_way_stops_at_one_standing_in_its_way_others_push_it_along(bool givesWay, float standerMoves)
    {
        Floor();
        var walker = Unit("Walker", Vector3.Zero);
        walker.GivesWay = givesWay;
        walker.GameObject.AddComponent<Walker>().Speed = new Vector3(2f, 0f, 0f);
        var stander = Unit("Stander", new Vector3(2f, 0f, 0f));

        _world.StepSeconds(2f);

        // the walker covers 4 m of its own; pushed half each, the two share the last 3 m past the meeting at 1 m apart
        Assert.InRange(stander.Position.X - walker.Position.X, 0.99f, 1.01f);
        Assert.Equal(2f + standerMoves * 3f, stander.Position.X, 1);
    }

    /// <summary>
    /// At offset 0 the two axes coincide, so their positions give no sideways direction, and the
    /// dropped body must still get off. Landing beside the other means being two radii, 1 m, away
    /// along x.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void A_body_dropped_onto_another_slides_off_to_the_floor_rather_than_resting_on_it(float offset)
    {
        Floor();
        var below = Unit("Below", Vector3.Zero);
        below.IsKinematic = true;
        var dropped = Unit("Dropped", new Vector3(offset, 2.5f, 0f));

        _world.StepSeconds(2f);

        Assert.InRange(dropped.Position.Y, -0.01f, 0.001f);
        Assert.True(MathF.Abs(dropped.Position.X) >= 0.99f, $"still over the other at x {dropped.Position.X}");
    }

    /// <summary>
    /// Notes the position at the start of the step and then sets the velocity. Both are overwritten
    /// in each step, so the checks fit the latest one even if a frame ran several.
    /// </summary>
    sealed class Launcher : Component
    {
        public int Steps;
        public Vector3 Before;
        protected internal override void FixedUpdate()
        {
            Steps++;
            var rb = GetComponent<Rigidbody>()!;
            Before = rb.Position;
            rb.Velocity = new Vector3(1f, 5f, 0f);
        }
    }

    [Fact]
    public void Velocity_written_in_the_physics_step_is_where_integration_starts()
    {
        var rb = Unit("Jumper", new Vector3(0f, 10f, 0f));
        var launcher = rb.GameObject.AddComponent<Launcher>();

        while (launcher.Steps == 0) _world.Step();

        // Gravity is added to the written velocity first, and the body then moves by the result,
        // so the height gained is vy times the step and not 5 times the step.
        var vy = 5f - 9.81f * Clock.PhysicsStep;
        Assert.Equal(vy, rb.Velocity.Y, 5);
        Assert.Equal(1f, rb.Velocity.X, 5);
        Assert.Equal(launcher.Before.Y + vy * Clock.PhysicsStep, rb.Position.Y, 5);
        Assert.Equal(launcher.Before.X + Clock.PhysicsStep, rb.Position.X, 5);
    }

    [Fact]
    public void Time_scale_zero_runs_no_step()
    {
        var rb = Unit("Hanging", new Vector3(0f, 3f, 0f));
        var walker = rb.GameObject.AddComponent<Walker>();
        Time.TimeScale = 0f;

        _world.StepSeconds(1f);

        // Counting FixedUpdate calls shows that no physics step ran at all, not merely that the
        // body stood still.
        Assert.Equal(0, walker.Steps);
        Assert.Equal(new Vector3(0f, 3f, 0f), rb.Position);
        Assert.Equal(Vector3.Zero, rb.Velocity);
    }

    [Fact]
    public void No_gravity_and_kinematic_bodies_keep_their_place()
    {
        var floating = Unit("Floating", new Vector3(0f, 3f, 0f));
        floating.UseGravity = false;
        var kinematic = Unit("Kinematic", new Vector3(5f, 3f, 0f));
        kinematic.IsKinematic = true;
        // A kinematic body isn't carried along by its velocity: 1 m/s for a second leaves it at x
        // = 5.
        kinematic.Velocity = new Vector3(1f, 0f, 0f);

        _world.StepSeconds(1f);

        Assert.Equal(new Vector3(0f, 3f, 0f), floating.Position);
        Assert.Equal(new Vector3(5f, 3f, 0f), kinematic.Position);
    }

    [Fact]
    public void Drag_brings_a_pushed_body_to_a_stop()
    {
        Floor();
        var dummy = Unit("Dummy", Vector3.Zero);
        dummy.Drag = 5f;
        dummy.Velocity = new Vector3(5f, 0f, 0f);

        _world.StepSeconds(3f);

        // each step keeps 1 / 1.1 of the speed: 0.1 m, then 0.1 / 1.1 m ... about 1 m in all
        Assert.InRange(dummy.Position.X, 0.99f, 1.001f);
        Assert.InRange(dummy.Velocity.X, 0f, 0.01f);
    }

    [Theory]
    [InlineData(false, -0.01f)] // lands on the floor
    [InlineData(true, -5f)]     // its layer ignores the floor's: falls through
    public void Ignored_layers_do_not_collide(bool ignore, float belowY)
    {
        Floor(layer: 9);
        var rb = Unit("Ghost", new Vector3(0f, 1f, 0f), layer: 8);
        Physics.IgnoreLayerCollision(8, 9, ignore);

        // A free fall of 1.5 s covers about 11 m, which takes a body starting at y = 1 well below
        // -5 when nothing stops it.
        _world.StepSeconds(1.5f);

        if (ignore) Assert.True(rb.Position.Y < belowY);
        else Assert.InRange(rb.Position.Y, belowY, 0.001f);
    }

    /// <summary>
    /// The speed is force · (1 - distance / radius) / mass: at 2 m, 10 · 0.6 = 6. Distance runs to
    /// the body's position, so at 5.1 m nothing happens, though the capsule reaches inside the
    /// radius. The upwards value lowers the origin for the direction alone: with 2 the push points
    /// along (2, 2, 0), and its size stays 6, or 4.2426 on each axis.
    /// </summary>
    [Theory]
    // body position, upwards modifier, mass, expected velocity (force 10 at the origin, radius 5)
    [InlineData(2f, 0f, 0f, 0f, 1f, 6f, 0f, 0f)]
    [InlineData(0f, 0f, -4f, 0f, 1f, 0f, 0f, -2f)]
    [InlineData(-1f, 0f, 0f, 0f, 2f, -4f, 0f, 0f)]
    [InlineData(5.1f, 0f, 0f, 0f, 1f, 0f, 0f, 0f)]
    [InlineData(2f, 0f, 0f, 2f, 1f, 4.2426f, 4.2426f, 0f)]
    public void The_explosion_pushes_away_and_falls_off_to_the_radius(float x, float y, float z, float upwards, float mass,
        float vx, float vy, float vz)
    {
        var rb = Unit("Target", new Vector3(x, y, z));
        rb.Mass = mass;

        rb.AddExplosionForce(10f, Vector3.Zero, 5f, upwards);

        // Read without running a step: the push changes the velocity at once.
        Assert.Equal(vx, rb.Velocity.X, 3);
        Assert.Equal(vy, rb.Velocity.Y, 3);
        Assert.Equal(vz, rb.Velocity.Z, 3);
    }
}
