using KnuckleLane.Engine;

namespace KnuckleLane.Game.Core;

/// <summary>
/// Single-instance holder. On first use it adopts the one component of the class in the loaded scenes (its
/// object takes the holder's name); several are all destroyed; with none left, a new object of that name is made
/// and kept across scene changes. The holder's name is the class's, or the one its <see cref="HolderNameAttribute"/>
/// gives (the name traces and lookups have always seen).
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    static T? _instance;
    static readonly string HolderName =
        typeof(T).GetCustomAttributes(typeof(HolderNameAttribute), inherit: false) is [HolderNameAttribute named] ? named.Name : typeof(T).Name;

    static Singleton() => ProcessWideState.Register(ResetInstance);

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
            found[0].GameObject.Name = HolderName;
            return found[0];
        }
        foreach (var extra in found) GameObject.Destroy(extra.GameObject);
        var holder = new GameObject(HolderName);
        holder.KeepAcrossScenes();
        return holder.AddComponent<T>();
    }

    /// <summary>Forgets the instance (a new run starts without one).</summary>
    internal static void ResetInstance() => _instance = null;
}

/// <summary>The object name a single-instance holder goes by, where it differs from its class's name.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class HolderNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
