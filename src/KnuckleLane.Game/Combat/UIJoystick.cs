using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Combat;

/// <summary>
/// The joystick ring. The knob follows the pointer up to <see cref="Radius"/> from the centre and every placement
/// sends the knob's offset as a direction; let go, the knob glides home sending zero directions, so the fighter
/// stops at once. Keys, the pad and scripted sticks hold the knob through <see cref="Hold"/> and
/// <see cref="LetGo"/>, the way a finger does.
/// </summary>
public sealed class UIJoystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public UiRect? Handle;
    public float Radius = 70f;
    public float AutoReturnSpeed = 8f;
    public bool ReturnToStartPos;
    public UiRect? ParentRect;
    public InputManager? Inputmanager;
    /// <summary>While set (grabs, dashes) the knob ignores every pointer and hold.</summary>
    public bool StopJoyStickDuringGrab;

    /// <summary>
    /// The joystick already known while it lives, else the one on screen. Looked up when needed: the level's
    /// joystick is hidden behind the start panel when the fighter starts, and lookups see shown objects only.
    /// </summary>
    internal static UIJoystick? Current(UIJoystick? known) =>
        known.Exists() ? known : GameObject.FindWithTag("JoyStick")?.GetComponent<UIJoystick>();

    protected override void Awake() => ParentRect ??= UiRect.Of(GameObject);
    protected override void OnEnable() => ReturnToStartPos = true;

    protected override void Start()
    {
        if (Handle == null) Log.Error("the joystick has no knob (handle)", GameObject);
    }

    protected override void Update()
    {
        if (!ReturnToStartPos || Handle == null) return;
        var p = Handle.AnchoredPosition;
        if (p.Length() <= float.Epsilon) { ReturnToStartPos = false; return; }
        Handle.AnchoredPosition = p - p * AutoReturnSpeed * Time.DeltaTime;
        Send(Vector2.Zero);
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!StopJoyStickDuringGrab) FollowPointer(e.Position);
    }

    public void OnDrag(PointerEvent e) => Drag(e.Position);

    /// <summary>A drag to a pointer position in reference units, whether or not it started on the ring.</summary>
    public void Drag(Vector2 pointer)
    {
        if (StopJoyStickDuringGrab) return;
        ReturnToStartPos = false;
        FollowPointer(pointer);
    }

    public void OnPointerUp(PointerEvent e) => LetGo();

    /// <summary>
    /// Holds the knob toward a direction, a length of 1 or more being full travel, and sends it: a drag without
    /// a pointer, for one frame.
    /// </summary>
    public void Hold(Vector2 direction)
    {
        if (StopJoyStickDuringGrab || Handle == null) return;
        ReturnToStartPos = false;
        Handle.AnchoredPosition = direction * Radius;
        Send(KeepInReach(Handle));
    }

    /// <summary>Lets go of the knob: it starts gliding home.</summary>
    public void LetGo()
    {
        if (!StopJoyStickDuringGrab) ReturnToStartPos = true;
    }

    void FollowPointer(Vector2 pointer)
    {
        if (Handle == null) return;
        if (ParentRect != null && ParentRect.TryReferenceToLocal(pointer, out _)) Handle.ReferencePosition = pointer;
        Send(KeepInReach(Handle));
    }

    /// <summary>Pulls the knob back onto the circle of reach along its own direction; gives its offset.</summary>
    Vector2 KeepInReach(UiRect knob)
    {
        var p = knob.AnchoredPosition;
        if (p.Length() > Radius) knob.AnchoredPosition = p = Vector2.Normalize(p) * Radius;
        return p;
    }

    void Send(Vector2 offset)
    {
        Inputmanager = InputManager.Current(Inputmanager);
        Inputmanager?.OnTouchScreenJoystickEvent(offset);
    }
}
