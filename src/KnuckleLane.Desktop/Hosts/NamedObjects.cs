using KnuckleLane.Engine;

namespace KnuckleLane.Desktop.Hosts;

/// <summary>
/// The scene's objects of the names asked for, kept up as objects are made: a look goes through the few objects
/// of that name instead of the whole scene. The first look for a name gathers those already there.
/// </summary>
sealed class NamedObjects
{
    readonly Runtime _runtime;
    readonly Dictionary<string, List<GameObject>> _byName = new(StringComparer.Ordinal);
    /// <summary>The newest object id taken in; objects are listed in the order they were made, so newer ones are at the end.</summary>
    int _seenId = int.MaxValue;

    public NamedObjects(Runtime runtime)
    {
        _runtime = runtime;
        // a name not looked for again would keep every scene's objects of that name it took in
        runtime.Scenes.Activating += _ =>
        {
            foreach (var found in _byName.Values) Sweep(found);
        };
    }

    /// <summary>The first active object of that name, as a search of the scene would find it.</summary>
    public GameObject? Find(string name)
    {
        TakeInNew();
        if (!_byName.TryGetValue(name, out var found)) _byName[name] = found = Gather(name);
        Sweep(found);
        for (var i = 0; i < found.Count; i++) if (found[i].ActiveInHierarchy) return found[i];
        return null;
    }

    /// <summary>Drops the destroyed objects wherever they stand, keeping the order of the rest.</summary>
    static void Sweep(List<GameObject> found)
    {
        var kept = 0;
        for (var i = 0; i < found.Count; i++) if (!found[i].IsDestroyed) found[kept++] = found[i];
        found.RemoveRange(kept, found.Count - kept);
    }

    List<GameObject> Gather(string name)
    {
        var found = new List<GameObject>();
        var objects = _runtime.Objects;
        for (var i = 0; i < objects.Count; i++) if (objects[i].Name == name && !objects[i].IsDestroyed) found.Add(objects[i]);
        return found;
    }

    void TakeInNew()
    {
        var objects = _runtime.Objects;
        if (_seenId == int.MaxValue) { _seenId = objects.Count == 0 ? 0 : objects[^1].Id; return; }
        var first = objects.Count;
        while (first > 0 && objects[first - 1].Id > _seenId) first--;
        for (var i = first; i < objects.Count; i++)
        {
            var o = objects[i];
            _seenId = Math.Max(_seenId, o.Id);
            if (_byName.TryGetValue(o.Name, out var found) && !found.Contains(o)) found.Add(o);
        }
    }
}
