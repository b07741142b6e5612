using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Presentation;
using static KnuckleLane.Engine.Primitive;

namespace KnuckleLane.Game.Content.Stage;

/// <summary>
/// What flies over a fight: the finale's news helicopter, hanging above the roof ahead of the fighter and turning
/// to keep him in its light, and the practice ground's camera drone, trailing him to film his moves.
/// </summary>
public static class Flyers
{
    static readonly Color Body = new(0.16f, 0.2f, 0.3f);
    static readonly Color Stripe = new(0.95f, 0.75f, 0.2f);
    static readonly Color Glass = new(0.5f, 0.75f, 0.95f);
    static readonly Color Dark = new(0.08f, 0.08f, 0.1f);
    static readonly Color Lamp = new(1f, 0.95f, 0.75f);
    static readonly Color Tally = new(1f, 0.15f, 0.1f);

    /// <summary>Where the helicopter hangs from the level camera: ahead (the screen's right), high, over the roof's back.</summary>
    static readonly Vector3 HoverOffset = new(-5.5f, 1.8f, -18f);

    /// <summary>
    /// The helicopter's spot keeps a fixed bearing from the level camera, which follows the fighter, so it stays in
    /// the picture; the machine glides after that spot and swings its nose round to the fighter.
    /// </summary>
    public static GameObject NewsHelicopter(GameObject rig)
    {
        var t = rig.Transform.Position;
        var spot = new GameObject("helicopter_spot");
        // the orbit follower keeps the start offset turned by its fixed angle, so start where that lands on the hover spot
        var unturn = Quaternion.Inverse(MathEx.Euler(0f, FixedAngleOrbit.Angle, 0f));
        spot.Transform.Position = new Vector3(t.X, t.Y, 0f) + MathEx.Rotate(unturn, HoverOffset);
        spot.AddComponent<FixedAngleOrbit>(a => a.Target = rig);

        var heli = new GameObject("news_helicopter");
        heli.Transform.Position = t + HoverOffset;
        heli.AddComponent<SmoothFollow>(f => { f.Target = spot.Transform; f.Smooth = 1.2f; });
        heli.AddComponent<TurnTowardFighter>();
        var h = heli.Transform;
        // the nose is +z, the way the look turns it
        Meshes.Add(h, "fuselage", Capsule, new(0f, 0f, 0f), new(1.5f, 3.4f, 1.5f), Body, MathEx.Euler(90f, 0f, 0f));
        Meshes.Add(h, "stripe", Box, new(0f, 0.05f, 0.1f), new(1.55f, 0.18f, 2.2f), Stripe, emission: 0.2f);
        Meshes.Add(h, "canopy", Sphere, new(0f, 0.15f, 1.15f), new(1.2f, 1f, 1.3f), Glass, emission: 0.25f);
        Meshes.Add(h, "tail boom", Box, new(0f, 0.25f, -2.5f), new(0.28f, 0.28f, 2.8f), Body);
        Meshes.Add(h, "tail fin", Box, new(0f, 0.7f, -3.8f), new(0.08f, 0.9f, 0.55f), Stripe);
        Meshes.Add(h, "beacon", Sphere, new(0f, 1.2f, -3.9f), new(0.16f, 0.16f, 0.16f), Tally, emission: 1f);
        foreach (var x in (ReadOnlySpan<float>)[-0.65f, 0.65f])
        {
            Meshes.Add(h, "skid", Box, new(x, -1.05f, 0.1f), new(0.08f, 0.08f, 2.6f), Dark);
            Meshes.Add(h, "strut", Box, new(x * 0.8f, -0.85f, 0.1f), new(0.06f, 0.4f, 0.06f), Dark);
        }
        Meshes.Add(h, "mast", Cylinder, new(0f, 0.9f, 0f), new(0.16f, 0.45f, 0.16f), Dark);
        var rotor = Meshes.Node(h, "rotor", new(0f, 1.15f, 0f));
        rotor.GameObject.AddComponent<Spinner>(r => { r.RotateAlong = "y"; r.Speed = 23f; });
        Meshes.Add(rotor, "blade", Box, Vector3.Zero, new(6.4f, 0.04f, 0.22f), Dark).WithoutShadow();
        Meshes.Add(rotor, "blade", Box, Vector3.Zero, new(0.22f, 0.04f, 6.4f), Dark).WithoutShadow();
        Meshes.Add(h, "searchlight", Sphere, new(0f, -0.75f, 1.2f), new(0.34f, 0.34f, 0.34f), Lamp, emission: 1f);
        return heli;
    }

    /// <summary>
    /// A camera drone trailing the fighter: it follows a mark on him that keeps upright and unturned, so the drone
    /// stays behind him, away from the view, whichever way he faces.
    /// </summary>
    public static GameObject CameraDrone(GameObject fighter)
    {
        var mark = Meshes.Node(fighter.Transform, "drone_mark", new(0f, 1.2f, 0f));
        mark.GameObject.AddComponent<KeepUpright>();

        var drone = new GameObject("camera_drone");
        drone.Transform.Position = fighter.Transform.Position + new Vector3(0f, 2.6f, -2.4f);
        drone.AddComponent<SmoothCameraWithBumper>(s => { s.Target = mark; s.Distance = 2.4f; s.Height = 1.5f; s.Damping = 1.5f; });
        var d = drone.Transform;
        Meshes.Add(d, "drone body", Box, Vector3.Zero, new(0.42f, 0.14f, 0.42f), Body);
        Meshes.Add(d, "lens", Sphere, new(0f, -0.04f, 0.24f), new(0.16f, 0.16f, 0.16f), Dark);
        Meshes.Add(d, "tally light", Sphere, new(0f, 0.08f, 0.22f), new(0.06f, 0.06f, 0.06f), Tally, emission: 1f);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.34f, -0.34f), (0.34f, -0.34f), (-0.34f, 0.34f), (0.34f, 0.34f)])
        {
            Meshes.Add(d, "arm", Box, new(x / 2f, 0f, z / 2f), new(0.05f, 0.04f, 0.5f), Dark, MathEx.Euler(0f, x * z > 0 ? 45f : -45f, 0f));
            var prop = Meshes.Node(d, "propeller", new(x, 0.09f, z));
            prop.GameObject.AddComponent<Spinner>(r => { r.RotateAlong = "y"; r.Speed = 37f; });
            Meshes.Add(prop, "prop blade", Box, Vector3.Zero, new(0.36f, 0.012f, 0.05f), Stripe).WithoutShadow();
        }
        return drone;
    }
}
