using System.Collections;
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Menus;

public enum ScrollAxis { HORIZONTAL = 0, vertical = 1 }

/// <summary>
/// Scrolls a list of level buttons, as its panel opens, so that the newest unlocked level comes to a marker; over
/// a fixed number of frames, stopped by a drag, and put back where it was when the panel closes.
/// </summary>
public sealed class LevelSelectionScroll : Component
{
    public ScrollAxis ScrollType;
    public float Frames = 20f;
    /// <summary>Where the newest button should end up.</summary>
    public UiRect? CenterMarker;
    /// <summary>The moving list of buttons.</summary>
    public UiRect? Panel;
    public Vector2 OriginalPosPanelObject;
    public GameObject?[] LevelsUnlocked = Array.Empty<GameObject?>();
    public int UnLockedLevel;
    public bool SnapPending;
    public float Distance;
    public Vector2 InitalPos;
    public Vector2 DestPos;
    public float TimeFac = 0.1f;
    ScrollView? _view;
    bool _remembered;

    protected override void OnEnable() => StartSequence(Begin());

    IEnumerator Begin()
    {
        yield return null;
        if (Panel == null || CenterMarker == null) yield break;
        TimeFac = 1f / Frames;
        OriginalPosPanelObject = Panel.ReferencePosition;
        _remembered = true;
        LevelsUnlocked = GetComponentInParent<MissionLevelButtons>()?.UnlockedLevels ?? LevelsUnlocked;
        var unlocked = GameData.Instance.LevelsUnlocked;
        UnLockedLevel = unlocked > 20 ? 1 : unlocked;
        if (UnLockedLevel >= LevelsUnlocked.Length || LevelsUnlocked[UnLockedLevel] is not { } newest) yield break;
        var marker = CenterMarker.ReferenceRect.Center;
        var button = UiRect.Of(newest).ReferenceRect.Center;
        var horizontal = ScrollType == ScrollAxis.HORIZONTAL;
        Distance = horizontal ? MathF.Abs(marker.X - button.X) : MathF.Abs(marker.Y - button.Y);
        InitalPos = Panel.ReferencePosition;
        DestPos = horizontal ? InitalPos - new Vector2(Distance, 0f) : InitalPos + new Vector2(0f, Distance);
        SnapPending = true;
    }

    protected override void Update()
    {
        _view ??= GetComponent<ScrollView>();
        if (_view is { Dragging: true }) StartDrag();
        if (!SnapPending || Panel == null) return;
        if (TimeFac > 1f)
        {
            SnapPending = false;
            // the last step lands on the destination, whatever the sum of the steps came to
            Panel.ReferencePosition = DestPos;
            // the list still covers its view: the newest near the end of a row comes as close to the marker as it can
            _view?.Clamp();
            return;
        }
        Panel.ReferencePosition = Vector2.Lerp(InitalPos, DestPos, TimeFac);
        TimeFac += 1f / Frames;
    }

    public void StartDrag() => SnapPending = false;

    protected override void OnDisable()
    {
        SnapPending = false;
        if (_remembered && Panel != null) Panel.ReferencePosition = OriginalPosPanelObject;
    }
}
