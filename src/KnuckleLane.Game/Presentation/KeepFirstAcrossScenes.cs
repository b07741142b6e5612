using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Keeps the first object that carries it alive across scene changes; any later copy removes itself.</summary>
public sealed class KeepFirstAcrossScenes : Component
{
    public static bool ObjectCreated;

    static KeepFirstAcrossScenes() => Core.ProcessWideState.Register(Reset);

    internal static void Reset() => ObjectCreated = false;

    protected override void Awake()
    {
        if (ObjectCreated) { GameObject.Destroy(GameObject); return; }
        GameObject.KeepAcrossScenes();
        ObjectCreated = true;
    }
}
