using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Makes a copy of a template once, after a wait in game time, with the rotation given; then goes.</summary>
public sealed class SpawnAfter : Component
{
    public Template? Template;
    public float Delay = 10f;
    public Quaternion Rotation = Quaternion.Identity;

    protected override void Start() => Invoke(nameof(Spawn), Delay);

    public void Spawn()
    {
        if (Template != null) GameObject.Instantiate(Template, Transform.Position, Rotation);
        GameObject.Destroy(GameObject);
    }
}
