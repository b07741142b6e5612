/*
 * Measures the distance to the players found at start in every LateUpdate; the first in array
 * order within range is healed, and the pickup then spawns its effect, plays its sound and
 * destroys itself.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Enemies;

/// <summary>Something restoring on the street: the fighter walking over it gets hit points back.</summary>
public sealed class HealthPickup : Component
{
    public int RestoreHP = 1;
    public string PickupSFX = "";
    public Template? PickupEffect;
    public float PickUpRange = 1f;
    public GameObject[] Players = Array.Empty<GameObject>();

    /// <summary>
    /// Looked up once, so a player object that appears later is not noticed.
    /// </summary>
    protected override void Start() => Players = GameObject.FindGameObjectsWithTag("Player").ToArray();

    protected override void LateUpdate()
    {
        foreach (var player in Players)
        {
            // Height counts in this distance, and standing exactly at PickUpRange is still too
            // far.
            if (!player.Exists() || Vector3.Distance(player.Transform.Position, Transform.Position) >= PickUpRange) continue;
            AddHealthToPlayer(player);
            return;
        }
    }

    public void AddHealthToPlayer(GameObject player)
    {
        // A player without a health system still uses up the pickup.
        if (player.GetComponent<HealthSystem>() is { } health) health.AddHealth(RestoreHP);
        else Log.Info($"no health system found on GameObject '{player.Name}'.");
        if (PickupEffect != null) GameObject.Instantiate(PickupEffect, Transform.Position, Quaternion.Identity);
        if (!string.IsNullOrEmpty(PickupSFX)) GlobalAudioPlayer.PlaySFXAtPosition(PickupSFX, Transform.Position);
        GameObject.Destroy(GameObject);
    }
}
