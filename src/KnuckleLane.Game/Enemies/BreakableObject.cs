using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Enemies;

/// <summary>A prop that takes hits: sounds, may shatter into its broken form and may drop an item.</summary>
public sealed class BreakableObject : Component, IDamagable
{
    public const string LayerName = "DestroyableObject";

    public string hitSFX = "";
    public Template? destroyedGO;
    public bool orientToImpactDir;
    public Template? spawnItem;
    /// <summary>Chance of the drop in percent.</summary>
    public float spawnChance = 100f;
    public bool destroyOnHit;

    protected override void Awake()
    {
        var layer = Layers.NameToLayer(LayerName);
        if (layer >= 0) GameObject.Layer = layer;
        else Log.Error($"no layer named \"{LayerName}\"", GameObject);
    }

    public void Hit(DamageObject d)
    {
        var at = Transform.Position;
        if (!string.IsNullOrEmpty(hitSFX)) GlobalAudioPlayer.PlaySFXAtPosition(hitSFX, at);
        if (destroyedGO != null)
        {
            var rotation = Quaternion.Identity;
            if (orientToImpactDir && d.inflictor.Exists())
                rotation = MathEx.LookRotation(Vector3.UnitZ * MathF.Sign(d.inflictor!.Transform.Position.X - at.X));
            GameObject.Instantiate(destroyedGO, at, rotation);
        }
        if (spawnItem != null && Random.Range(0, 100) < spawnChance)
        {
            var item = GameObject.Instantiate(spawnItem, at, Quaternion.Identity);
            var body = item.GetComponent<Rigidbody>();
            if (body != null) body.Velocity = new Vector3(0f, 8f, 0f);
        }
        if (destroyOnHit) GameObject.Destroy(GameObject);
    }
}
