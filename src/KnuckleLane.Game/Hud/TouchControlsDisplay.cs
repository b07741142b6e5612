using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Hud;

/// <summary>
/// Shows the on-screen controls to a player who uses the pointer in play and takes them off the screen for one who
/// plays with keys or a pad; the setting can also pin them shown or hidden. On the desktop a level starts with them
/// hidden: the pointer used in the menus or on the start panel does not count, only a press while the controls are
/// up in the fight. Only their drawing and the pointer's reach change: the buttons and the ring stay active as the
/// fight sets them.
/// </summary>
public sealed class TouchControlsDisplay : Component
{
    public const string Auto = "auto";
    public const string Always = "always";
    public const string Never = "never";
    public static readonly string[] Modes = [Auto, Always, Never];

    /// <summary>A pad stick pushed further than this counts as playing with the pad.</summary>
    const float StickPush = 0.5f;

    public string[] PadAxes = Array.Empty<string>();
    InterfaceVisibility? _visibility;
    string _mode = Auto;
    /// <summary>Whether the last device the player used in this level was the pointer.</summary>
    bool _pointerLast;

    /// <summary>The stored mode, or automatic when none (or an unknown one) is stored.</summary>
    public static string StoredMode()
    {
        var mode = Settings.GetString(StoreKeys.TouchControls);
        return Array.IndexOf(Modes, mode) >= 0 ? mode : Auto;
    }

    public bool Shown => _visibility?.Shown ?? true;

    protected override void Awake()
    {
        _visibility = GameObject.GetComponent<InterfaceVisibility>() ?? GameObject.AddComponent<InterfaceVisibility>();
        _mode = StoredMode();
        Runtime.Interface.PointerPressing += PointerUsed;
        Apply();
    }

    protected override void OnDestroy() => Runtime.Interface.PointerPressing -= PointerUsed;

    void PointerUsed()
    {
        // the press that starts the level, or one on a menu over it, is not play
        if (!GameObject.ActiveInHierarchy) return;
        _pointerLast = true;
        Apply();
    }

    protected override void Update()
    {
        if (Runtime.Input.AnyKeyPressed || PadPushed()) _pointerLast = false;
        Apply();
    }

    bool PadPushed()
    {
        foreach (var axis in PadAxes)
            if (MathF.Abs(Runtime.Input.GetAxis(axis)) > StickPush) return true;
        return false;
    }

    void Apply()
    {
        if (_visibility != null) _visibility.Shown = _mode == Always || (_mode == Auto && _pointerLast);
    }
}
