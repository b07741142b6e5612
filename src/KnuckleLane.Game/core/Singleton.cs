using KnuckleLane.Engine;

namespace KnuckleLane.Game.Core;

/// <summary>
/// Single-instance holder. On first use it adopts the one component of the class in the loaded scenes (its
/// object takes the class's name); several are all destroyed; with none left, a new object named after the
/// class is made and kept across scene changes.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    static T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance.Exists()) return _instance!;
            _instance = Lookup();
            return _instance;
        }
        set => _instance = value;
    }

    static T Lookup()
    {
        var found = FindObjectsOfType<T>();
        if (found.Count == 1)
        {
            found[0].GameObject.Name = typeof(T).Name;
            return found[0];
        }
        foreach (var extra in found) GameObject.Destroy(extra.GameObject);
        var holder = new GameObject(typeof(T).Name);
        holder.KeepAcrossScenes();
        return holder.AddComponent<T>();
    }

    /// <summary>Forgets the instance (a new run starts without one).</summary>
    internal static void ResetInstance() => _instance = null;
}
