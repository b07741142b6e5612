using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Combat;

/// <summary>
/// The joystick ring. The knob follows the pointer up to <see cref="radius"/> from the centre and every placement
/// sends the knob's offset as a direction; let go, the knob glides home sending zero directions, so the fighter
/// stops at once. Keys, the pad and scripted sticks hold the knob through <see cref="Hold"/> and
/// <see cref="LetGo"/>, the way a finger does.
/// </summary>
public sealed class UIJoystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public UiRect? handle;
    public float radius = 70f;
    public float autoReturnSpeed = 8f;
    public bool returnToStartPos;
    public UiRect? parentRect;
    public InputManager? inputmanager;
    public GameObject? Palyer_obj;
    /// <summary>While set (grabs, dashes) the knob ignores every pointer and hold.</summary>
    public bool Stop_JoyStick_During_Grab;

    /// <summary>
    /// The joystick already known while it lives, else the one on screen. Looked up when needed: the level's
    /// joystick is hidden behind the start panel when the fighter starts, and lookups see shown objects only.
    /// </summary>
    internal static UIJoystick? Current(UIJoystick? known) =>
        known.Exists() ? known : GameObject.FindWithTag("JoyStick")?.GetComponent<UIJoystick>();

    protected override void Awake() => parentRect ??= UiRect.Of(GameObject);
    protected override void OnEnable() => returnToStartPos = true;

    protected override void Start()
    {
        Palyer_obj = GameObject.FindWithTag("Player");
        if (handle == null) Log.Error("the joystick has no knob (handle)", GameObject);
    }

    protected override void Update()
    {
        if (!returnToStartPos || handle == null) return;
        var p = handle.AnchoredPosition;
        if (p.Length() <= float.Epsilon) { returnToStartPos = false; return; }
        handle.AnchoredPosition = p - p * autoReturnSpeed * Time.DeltaTime;
        Send(Vector2.Zero);
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!Stop_JoyStick_During_Grab) FollowPointer(e.Position);
    }

    public void OnDrag(PointerEvent e) => Drag(e.Position);

    /// <summary>A drag to a pointer position in reference units, whether or not it started on the ring.</summary>
    public void Drag(Vector2 pointer)
    {
        if (Stop_JoyStick_During_Grab) return;
        returnToStartPos = false;
        FollowPointer(pointer);
    }

    public void OnPointerUp(PointerEvent e) => LetGo();

    /// <summary>
    /// Holds the knob toward a direction, a length of 1 or more being full travel, and sends it: a drag without
    /// a pointer, for one frame.
    /// </summary>
    public void Hold(Vector2 direction)
    {
        if (Stop_JoyStick_During_Grab || handle == null) return;
        returnToStartPos = false;
        handle.AnchoredPosition = direction * radius;
        Send(KeepInReach(handle));
    }

    /// <summary>Lets go of the knob: it starts gliding home.</summary>
    public void LetGo()
    {
        if (!Stop_JoyStick_During_Grab) returnToStartPos = true;
    }

    void FollowPointer(Vector2 pointer)
    {
        if (handle == null) return;
        if (parentRect != null && parentRect.TryReferenceToLocal(pointer, out _)) handle.ReferencePosition = pointer;
        Send(KeepInReach(handle));
    }

    /// <summary>Pulls the knob back onto the circle of reach along its own direction; gives its offset.</summary>
    Vector2 KeepInReach(UiRect knob)
    {
        var p = knob.AnchoredPosition;
        if (p.Length() > radius) knob.AnchoredPosition = p = Vector2.Normalize(p) * radius;
        return p;
    }

    void Send(Vector2 offset)
    {
        inputmanager = InputManager.Current(inputmanager);
        inputmanager?.OnTouchScreenJoystickEvent(offset);
    }
}
