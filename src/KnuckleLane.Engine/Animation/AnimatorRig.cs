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

    /// <summary>Binds the controller's tracks to the transforms under <paramref name="root"/>; missing joints are reported once each.</summary>
    public static AnimatorRig Bind(Transform root, AnimatorController controller, Action<string> reportMissing)
    {
        var slots = new List<TrackSlot>();
        var missing = new HashSet<string>(StringComparer.Ordinal);
        var states = controller.StateList;
        var trackSlots = new int[states.Count][];
        for (var s = 0; s < states.Count; s++)
        {
            var tracks = states[s].Clip.Tracks;
            var map = trackSlots[s] = new int[tracks.Count];
            for (var i = 0; i < tracks.Count; i++)
            {
                var joint = tracks[i].Joint.Length == 0 ? root : root.FindDeep(tracks[i].Joint);
                if (joint == null)
                {
                    if (missing.Add(tracks[i].Joint)) reportMissing($"no joint \"{tracks[i].Joint}\" under the animated object");
                    map[i] = -1;
                    continue;
                }
                map[i] = SlotOf(slots, joint, tracks[i].Property);
            }
        }
        var resting = new int[states.Count][];
        for (var s = 0; s < states.Count; s++)
        {
            var rest = new List<int>();
            for (var j = 0; j < slots.Count; j++) if (Array.IndexOf(trackSlots[s], j) < 0) rest.Add(j);
            resting[s] = rest.ToArray();
        }
        return new AnimatorRig(slots.ToArray(), trackSlots, resting);
    }

    static int SlotOf(List<TrackSlot> slots, Transform joint, TrackProperty property)
    {
        for (var j = 0; j < slots.Count; j++) if (slots[j].Drives(joint, property)) return j;
        slots.Add(new TrackSlot(joint, property));
        return slots.Count - 1;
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
