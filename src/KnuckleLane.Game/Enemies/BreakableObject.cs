/*
 * Puts the prop on its named layer on waking, then answers each blow in one pass: sound, broken
 * form, item roll, removal. It keeps no health or hit count, so a prop that stays in place repeats
 * the whole pass, drop included, on the next blow.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Enemies;

/// <summary>A prop that takes hits: sounds, may shatter into its broken form and may drop an item.</summary>
public sealed class BreakableObject : Component, IDamagable
{
    public const string LayerName = "DestroyableObject";

    public string HitSFX = "";
    public Template? DestroyedGO;
    public bool OrientToImpactDir;
    public Template? SpawnItem;
    /// <summary>Chance of the drop in percent.</summary>
    public float SpawnChance = 100f;
    public bool DestroyOnHit;

    protected override void Awake()
    {
        // A negative index means the name is unknown; the prop then keeps the layer it had.
        var layer = Layers.NameToLayer(LayerName);
        if (layer >= 0) GameObject.Layer = layer;
        else Log.Error($"no layer named \"{LayerName}\"", GameObject);
    }

    public BlowEffect Hit(DamageObject d)
    {
        var at = Transform.Position;
        if (!string.IsNullOrEmpty(HitSFX)) GlobalAudioPlayer.PlaySFXAtPosition(HitSFX, at);
        if (DestroyedGO != null)
        {
            var rotation = Quaternion.Identity;
            // Only the side along X counts: an inflictor at greater X turns the broken form to +Z,
            // one at smaller X to -Z.
            if (OrientToImpactDir && d.Inflictor.Exists())
                rotation = MathEx.LookRotation(Vector3.UnitZ * MathF.Sign(d.Inflictor!.Transform.Position.X - at.X));
            GameObject.Instantiate(DestroyedGO, at, rotation);
        }
        // A chance of 25 passes on rolls 0 to 24; 0 never drops.
        if (SpawnItem != null && Random.Range(0, 100) < SpawnChance)
        {
            var item = GameObject.Instantiate(SpawnItem, at, Quaternion.Identity);
            var body = item.GetComponent<Rigidbody>();
            if (body != null) body.Velocity = new Vector3(0f, 8f, 0f);
        }
        if (DestroyOnHit) GameObject.Destroy(GameObject);
        return BlowEffect.Damage;
    }
}
