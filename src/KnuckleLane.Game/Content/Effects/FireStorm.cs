using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Sounds;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Content.Effects;

/// <summary>
/// The power kill's fire storm: fireballs rain onto a stretch of street, which bursts into a wall of flame with
/// embers streaming off it and a blast that throws bodies back; its light turns the street orange. It burns for
/// two seconds, then dies down over three.
/// </summary>
public static class FireStorm
{
    public const string Template = "FireStorm";

    /// <summary>The stretch of street that burns, around the point the storm is called to.</summary>
    static readonly Vector3 BurnZone = new(8f, 3f, 6f);

    public static void Register(Runtime runtime) => runtime.Templates.Register(Template, Build);

    static void Build(GameObject root)
    {
        var audio = root.AddComponent<AudioSource>(a => { a.Clip = SoundTable.ClipOf("Explosion"); a.Volume = 1f; a.Output = SoundMixer.Effects; });
        var emitters = new[]
        {
            Emitter(root.Transform, "flames", new(0f, 0.2f, 0f), 90, 11u, p =>
            {
                p.Lifetime = 0.9f;
                p.Area = new(BurnZone.X / 2f, 0.15f, BurnZone.Z / 2f - 0.4f);
                p.Velocity = new(0f, 2.6f, 0f);
                p.Spread = 0.7f;
                p.StartSize = 0.65f;
                p.EndSize = 0.1f;
                p.StartColor = new(1f, 0.92f, 0.45f);
                p.EndColor = new(0.85f, 0.12f, 0.04f);
            }),
            Emitter(root.Transform, "embers", new(0f, 0.6f, 0f), 45, 23u, p =>
            {
                p.Lifetime = 1.5f;
                p.Area = new(BurnZone.X / 2f, 0.4f, BurnZone.Z / 2f - 0.6f);
                p.Velocity = new(0.4f, 3.8f, 0f);
                p.Spread = 1.6f;
                p.Shape = Primitive.Box;
                p.StartSize = 0.09f;
                p.EndSize = 0.02f;
                p.StartColor = new(1f, 0.8f, 0.3f);
                p.EndColor = new(1f, 0.3f, 0.05f);
            }),
            Emitter(root.Transform, "fireballs", new(-2f, 13f, 0f), 14, 37u, p =>
            {
                p.Lifetime = 0.8f;
                p.Area = new(BurnZone.X / 2f + 1f, 0.5f, BurnZone.Z / 2f - 0.5f);
                p.Velocity = new(2.5f, -16f, 0f);
                p.Spread = 0.5f;
                p.StartSize = 0.55f;
                p.EndSize = 0.4f;
                p.StartColor = new(1f, 0.95f, 0.7f);
                p.EndColor = new(1f, 0.45f, 0.1f);
            }),
        };
        var fire = root.AddComponent<FireBaseScript>(f =>
        {
            f.AudioSource = audio;
            f.ForceAmount = 6f;
            f.ForceRadius = 6f;
            f.ManualParticleSystems = emitters;
        });
        root.AddComponent<FireGlow>();
        // the scorched road under the flames
        Meshes.Add(root.Transform, "scorch", Primitive.Cylinder, new(0f, 0.01f, 0f), new(BurnZone.X * 0.9f, 0.01f, BurnZone.Z * 0.8f), new(0.55f, 0.16f, 0.05f), emission: 0.45f).WithoutShadow();

        var zone = new GameObject("burn zone", root.Transform) { Layer = StageLayers.FireLayer };
        zone.Transform.LocalPosition = new(0f, BurnZone.Y / 2f, 0f);
        zone.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = BurnZone; });
        zone.AddComponent<FireCollisionForwardScript>(f => f.CollisionHandler = fire);
    }

    static FireParticles Emitter(Transform root, string name, Vector3 at, int count, uint seed, Action<FireParticles> tune)
    {
        var node = Meshes.Node(root, name, at);
        return node.GameObject.AddComponent<FireParticles>(p =>
        {
            p.Count = count;
            p.Seed = seed;
            tune(p);
        });
    }
}
