namespace KnuckleLane.Engine;

/// <summary>
/// An animator's joints, looked up once: every value any clip of the controller drives, and for each state which
/// of them its clip drives and which it leaves to rest at the value they had when bound.
/// </summary>
internal sealed class AnimatorRig
{
    readonly TrackSlot[] _slots;
    readonly int[][] _trackSlots;
    readonly int[][] _restingSlots;

    AnimatorRig(TrackSlot[] slots, int[][] trackSlots, int[][] restingSlots)
    {
        _slots = slots;
        _trackSlots = trackSlots;
        _restingSlots = restingSlots;
    }

    /// <summary>
    /// What a controller's tracks drive, by joint name, worked out at its first whole bind: later rigs with every one
    /// of those joints (a crowd of one kind arriving at once) only look their joints up.
    /// </summary>
    internal sealed record Layout(int States, (string Joint, TrackProperty Property)[] Slots, int[][] TrackSlots, int[][] RestingSlots);

    /// <summary>Binds the controller's tracks to the transforms under <paramref name="root"/>; missing joints are reported once each.</summary>
    public static AnimatorRig Bind(Transform root, AnimatorController controller, Action<string> reportMissing)
    {
        var joints = JointsByName(root);
        if (controller.RigLayout is { } layout && layout.States == controller.StateList.Count && Reuse(layout, root, joints) is { } rig)
            return rig;
        return BindWhole(root, joints, controller, reportMissing);
    }

    static AnimatorRig? Reuse(Layout layout, Transform root, Dictionary<string, Transform> joints)
    {
        var slots = new TrackSlot[layout.Slots.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            var (name, property) = layout.Slots[i];
            var joint = name.Length == 0 ? root : joints.GetValueOrDefault(name);
            if (joint == null) return null;
            slots[i] = new TrackSlot(joint, property);
        }
        // the maps are only read, so rigs of one layout share them
        return new AnimatorRig(slots, layout.TrackSlots, layout.RestingSlots);
    }

    static AnimatorRig BindWhole(Transform root, Dictionary<string, Transform> joints, AnimatorController controller, Action<string> reportMissing)
    {
        var slots = new List<TrackSlot>();
        var names = new List<(string, TrackProperty)>();
        // looked up by name and by joint and property rather than searched for each track of each state
        var slotOf = new Dictionary<(Transform, TrackProperty), int>();
        var missing = new HashSet<string>(StringComparer.Ordinal);
        var states = controller.StateList;
        var trackSlots = new int[states.Count][];
        for (var s = 0; s < states.Count; s++)
        {
            var tracks = states[s].Clip.Tracks;
            var map = trackSlots[s] = new int[tracks.Count];
            for (var i = 0; i < tracks.Count; i++)
            {
                var joint = tracks[i].Joint.Length == 0 ? root : joints.GetValueOrDefault(tracks[i].Joint);
                if (joint == null)
                {
                    if (missing.Add(tracks[i].Joint)) reportMissing($"no joint \"{tracks[i].Joint}\" under the animated object");
                    map[i] = -1;
                    continue;
                }
                var key = (joint, tracks[i].Property);
                if (!slotOf.TryGetValue(key, out var slot))
                {
                    slotOf[key] = slot = slots.Count;
                    slots.Add(new TrackSlot(joint, tracks[i].Property));
                    names.Add((tracks[i].Joint, tracks[i].Property));
                }
                map[i] = slot;
            }
        }
        var resting = new int[states.Count][];
        var driven = new bool[slots.Count];
        var rest = new List<int>();
        for (var s = 0; s < states.Count; s++)
        {
            Array.Clear(driven);
            foreach (var slot in trackSlots[s]) if (slot >= 0) driven[slot] = true;
            rest.Clear();
            for (var j = 0; j < slots.Count; j++) if (!driven[j]) rest.Add(j);
            resting[s] = rest.ToArray();
        }
        if (missing.Count == 0) controller.RigLayout = new Layout(states.Count, names.ToArray(), trackSlots, resting);
        return new AnimatorRig(slots.ToArray(), trackSlots, resting);
    }

    /// <summary>The joints under <paramref name="root"/> by name, each name the one <see cref="Transform.FindDeep"/> finds first.</summary>
    static Dictionary<string, Transform> JointsByName(Transform root)
    {
        var joints = new Dictionary<string, Transform>(StringComparer.Ordinal);
        Add(root);
        return joints;

        void Add(Transform t)
        {
            for (var i = 0; i < t.Children.Count; i++)
            {
                joints.TryAdd(t.Children[i].GameObject.Name, t.Children[i]);
                Add(t.Children[i]);
            }
        }
    }

    /// <summary>Takes the pose the joints have now as the start of a blend.</summary>
    public void CaptureFrom()
    {
        foreach (var slot in _slots) slot.CaptureFrom();
    }

    /// <summary>Poses the joints for a state's clip at <paramref name="time"/>, <paramref name="weight"/> of the way from the blend's start.</summary>
    public void Pose(AnimatorState state, float time, float weight)
    {
        if (state.Index >= _trackSlots.Length) return;
        var tracks = state.Clip.Tracks;
        var map = _trackSlots[state.Index];
        for (var i = 0; i < map.Length; i++)
            if (map[i] >= 0) _slots[map[i]].Write(tracks[i].Curve.Evaluate(time), weight);
        var resting = _restingSlots[state.Index];
        for (var i = 0; i < resting.Length; i++) _slots[resting[i]].WriteRest(weight);
    }
}
