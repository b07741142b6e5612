using KnuckleLane.Engine;

namespace KnuckleLane.Desktop.Hosts;

/// <summary>
/// The scene's objects of the names asked for, kept up as objects are made: a look goes through the few objects
/// of that name instead of the whole scene. The first look for a name gathers those already there.
/// </summary>
sealed class NamedObjects(Runtime runtime)
{
    readonly Dictionary<string, List<GameObject>> _byName = new(StringComparer.Ordinal);
    /// <summary>The newest object id taken in; objects are listed in the order they were made, so newer ones are at the end.</summary>
    int _seenId = int.MaxValue;

    /// <summary>The first active object of that name, as a search of the scene would find it.</summary>
    public GameObject? Find(string name)
    {
        TakeInNew();
        if (!_byName.TryGetValue(name, out var found)) _byName[name] = found = Gather(name);
        for (var i = 0; i < found.Count; i++)
        {
            var o = found[i];
            if (o.IsDestroyed) found.RemoveAt(i--);
            else if (o.ActiveInHierarchy) return o;
        }
        return null;
    }

    List<GameObject> Gather(string name)
    {
        var found = new List<GameObject>();
        var objects = runtime.Objects;
        for (var i = 0; i < objects.Count; i++) if (objects[i].Name == name && !objects[i].IsDestroyed) found.Add(objects[i]);
        return found;
    }

    void TakeInNew()
    {
        var objects = runtime.Objects;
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
