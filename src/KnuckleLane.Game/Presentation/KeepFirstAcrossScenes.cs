using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Keeps the first object that carries it alive across scene changes; any later copy removes itself.</summary>
public sealed class KeepFirstAcrossScenes : Component
{
    public static bool ObjCreated;

    internal static void Reset() => ObjCreated = false;

    protected override void Awake()
    {
        if (ObjCreated) { GameObject.Destroy(GameObject); return; }
        GameObject.KeepAcrossScenes();
        ObjCreated = true;
    }
}
