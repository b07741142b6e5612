using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Keeps the first object that carries it alive across scene changes; any later copy removes itself.</summary>
public sealed class KeepFirstAcrossScenes : Component
{
    public static bool objCreated;

    internal static void Reset() => objCreated = false;

    protected override void Awake()
    {
        if (objCreated) { GameObject.Destroy(GameObject); return; }
        GameObject.KeepAcrossScenes();
        objCreated = true;
    }
}
