using KnuckleLane.Engine;
using KnuckleLane.Game.Platform;

namespace KnuckleLane.Game.Hud;

/// <summary>
/// The results' "watch replay": pressable once the level just ended is on the host's shelf (it is put there the
/// frame the level ends, a moment after a defeat's panel shows), and it shows that level again.
/// </summary>
public sealed class WatchReplayButton : Component
{
    Button? _button;

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void Update()
    {
        if (_button != null) _button.Interactable = Replays.Shelf.HasLast;
    }

    public static void Watch()
    {
        if (Replays.Shelf.HasLast) Replays.Shelf.WatchLast();
    }
}
