using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Enemies;

/// <summary>Something restoring on the street: the fighter walking over it gets hit points back.</summary>
public sealed class HealthPickup : Component
{
    public int RestoreHP = 1;
    public string pickupSFX = "";
    public Template? pickupEffect;
    public float pickUpRange = 1f;
    public GameObject[] Players = Array.Empty<GameObject>();

    protected override void Start() => Players = GameObject.FindGameObjectsWithTag("Player").ToArray();

    protected override void LateUpdate()
    {
        foreach (var player in Players)
        {
            if (!player.Exists() || Vector3.Distance(player.Transform.Position, Transform.Position) >= pickUpRange) continue;
            AddHealthToPlayer(player);
            return;
        }
    }

    public void AddHealthToPlayer(GameObject player)
    {
        if (player.GetComponent<HealthSystem>() is { } health) health.AddHealth(RestoreHP);
        else Log.Info($"no health system found on GameObject '{player.Name}'.");
        if (pickupEffect != null) GameObject.Instantiate(pickupEffect, Transform.Position, Quaternion.Identity);
        if (!string.IsNullOrEmpty(pickupSFX)) GlobalAudioPlayer.PlaySFXAtPosition(pickupSFX, Transform.Position);
        GameObject.Destroy(GameObject);
    }
}
