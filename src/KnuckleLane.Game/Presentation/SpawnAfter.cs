using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Makes a copy of a template once, after a wait in game time, with the rotation given; then goes.</summary>
public sealed class SpawnAfter : Component
{
    public Template? template;
    public float delay = 10f;
    public Quaternion rotation = Quaternion.Identity;

    protected override void Start() => Invoke(nameof(Spawn), delay);

    public void Spawn()
    {
        if (template != null) GameObject.Instantiate(template, Transform.Position, rotation);
        GameObject.Destroy(GameObject);
    }
}
