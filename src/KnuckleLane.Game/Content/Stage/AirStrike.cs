using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Sounds;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Presentation;
using static KnuckleLane.Engine.Primitive;

namespace KnuckleLane.Game.Content.Stage;

/// <summary>
/// The air strike flyover of the later levels: a grey ground-attack jet that screams across the sky above the
/// rooftops, from the screen's left to its right, its shadow racing over the street. It is scenery: it harms no one.
/// </summary>
public static class AirStrike
{
    public const string Template = "AirStrike";
    /// <summary>The levels a flyover crosses, and how long into each it comes.</summary>
    public static readonly (int Level, float After)[] Flyovers = [(9, 20f), (13, 35f), (17, 25f), (20, 40f)];

    /// <summary>
    /// Turned so that its flight, the world's forward seen from the jet, runs toward -x: in from the screen's left.
    /// </summary>
    public static readonly Quaternion Heading = MathEx.Euler(0f, 90f, 0f);

    /// <summary>
    /// Where the jet flies from the line through the fighter: at rooftop height over the back of the road (its left
    /// is the street's far side), the one stretch of sky the street's camera sees in front of the facades.
    /// </summary>
    static readonly Vector3 Altitude = new(-4.5f, 3.5f, 0f);

    static readonly Color Hull = new(0.55f, 0.58f, 0.62f);
    static readonly Color HullDark = new(0.32f, 0.34f, 0.38f);
    static readonly Color Canopy = new(0.2f, 0.3f, 0.4f);
    static readonly Color Flame = new(1f, 0.6f, 0.2f);

    public static void Register(Runtime runtime) => runtime.Templates.Register(Template, Build);

    /// <summary>The flyover of <paramref name="level"/>, if it has one, waiting for its moment.</summary>
    public static void Schedule(Runtime runtime, int level)
    {
        foreach (var (at, after) in Flyovers)
        {
            if (at != level) continue;
            new GameObject("air_strike_cue").AddComponent<SpawnAfter>(s =>
            {
                s.Template = runtime.Templates.Get(Template);
                s.Delay = after;
                s.Rotation = Heading;
            });
        }
    }

    static void Build(GameObject root)
    {
        root.AddComponent<AirStrikePlane>();
        root.AddComponent<AudioSource>(a =>
        {
            a.Clip = SoundTable.Interface.Jets;
            a.Spatial = true;
            a.MinDistance = 30f;
            a.PlayOnAwake = true;
            a.Output = SoundMixer.Effects;
        });
        // the nose along +z, the way the flight turns it
        var jet = Meshes.Node(root.Transform, "jet", Altitude);
        Meshes.Add(jet, "fuselage", Capsule, Vector3.Zero, new(1.1f, 7f, 1.1f), Hull, MathEx.Euler(90f, 0f, 0f));
        Meshes.Add(jet, "nose", Cone, new(0f, 0f, 4f), new(0.9f, 1.4f, 0.9f), HullDark, MathEx.Euler(90f, 0f, 0f));
        Meshes.Add(jet, "canopy", Sphere, new(0f, 0.5f, 1.8f), new(0.7f, 0.55f, 1.6f), Canopy, emission: 0.2f);
        Meshes.Add(jet, "wings", Box, new(0f, -0.1f, -0.4f), new(8.5f, 0.14f, 2.2f), Hull);
        Meshes.Add(jet, "tailplane", Box, new(0f, 0f, -3f), new(3.4f, 0.1f, 1f), Hull);
        Meshes.Add(jet, "fin", Box, new(0f, 1f, -3f), new(0.12f, 1.8f, 1.2f), HullDark);
        foreach (var x in (ReadOnlySpan<float>)[-2.6f, 2.6f])
            Meshes.Add(jet, "pod", Cylinder, new(x, -0.45f, 0f), new(0.3f, 1.4f, 0.3f), HullDark, MathEx.Euler(90f, 0f, 0f));
        Meshes.Add(jet, "afterburner", Cone, new(0f, 0f, -4.1f), new(0.7f, 1.6f, 0.7f), Flame, MathEx.Euler(-90f, 0f, 0f), emission: 1f).WithoutShadow();
        // its shadow on the street, under the line it flies along
        Meshes.Add(root.Transform, "shadow", Cylinder, new(Altitude.X, 0.02f, 0f), new(6f, 0.01f, 2.6f), new(0f, 0f, 0f, 0.45f)).WithoutShadow();
    }
}
