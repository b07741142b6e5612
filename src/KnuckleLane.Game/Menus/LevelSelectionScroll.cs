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
    public ScrollAxis Scroll_Type;
    public float frames = 20f;
    /// <summary>Where the newest button should end up.</summary>
    public UiRect? Com1;
    /// <summary>The moving list of buttons.</summary>
    public UiRect? panel;
    public Vector2 OriginalPos_PanelObj;
    public GameObject?[] Levels_Unlocked = Array.Empty<GameObject?>();
    public int UnLocked_Level;
    public bool start;
    public float distance;
    public Vector2 InitalPos;
    public Vector2 DestPos;
    public float time_Fac = 0.1f;
    ScrollView? _view;
    bool _remembered;

    protected override void OnEnable() => StartSequence(Begin());

    IEnumerator Begin()
    {
        yield return null;
        if (panel == null || Com1 == null) yield break;
        time_Fac = 1f / frames;
        OriginalPos_PanelObj = panel.ReferencePosition;
        _remembered = true;
        Levels_Unlocked = GetComponentInParent<MissionLevelButtons>()?.unlocked_levels ?? Levels_Unlocked;
        var unlocked = GameData.Instance.levels_unlocked;
        UnLocked_Level = unlocked > 20 ? 1 : unlocked;
        if (UnLocked_Level >= Levels_Unlocked.Length || Levels_Unlocked[UnLocked_Level] is not { } newest) yield break;
        var marker = Com1.ReferenceRect.Center;
        var button = UiRect.Of(newest).ReferenceRect.Center;
        var horizontal = Scroll_Type == ScrollAxis.HORIZONTAL;
        distance = horizontal ? MathF.Abs(marker.X - button.X) : MathF.Abs(marker.Y - button.Y);
        InitalPos = panel.ReferencePosition;
        DestPos = horizontal ? InitalPos - new Vector2(distance, 0f) : InitalPos + new Vector2(0f, distance);
        start = true;
    }

    protected override void Update()
    {
        _view ??= GetComponent<ScrollView>();
        if (_view is { Dragging: true }) StartDrag();
        if (!start || panel == null) return;
        if (time_Fac > 1f)
        {
            start = false;
            // the last step lands on the destination, whatever the sum of the steps came to
            panel.ReferencePosition = DestPos;
            // the list still covers its view: the newest near the end of a row comes as close to the marker as it can
            _view?.Clamp();
            return;
        }
        panel.ReferencePosition = Vector2.Lerp(InitalPos, DestPos, time_Fac);
        time_Fac += 1f / frames;
    }

    public void StartDrag() => start = false;

    protected override void OnDisable()
    {
        start = false;
        if (_remembered && panel != null) panel.ReferencePosition = OriginalPos_PanelObj;
    }
}
