using System.Collections;
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// A help banner for keyboard play: it shows for <see cref="MenuDisplayTime"/> seconds, then eases up out of the way
/// by its own height. With any other input it is not wanted and removes itself at once.
/// </summary>
public sealed class UIHelpText : Component
{
    public float MenuDisplayTime = 7f;
    public float LerpTime = 2f;
    public InputManager? Inputmanager;
    public bool DestroyOnFinish = true;

    protected override void Start()
    {
        Inputmanager = FindObjectOfType<InputManager>();
        StartSequence(SlideAway());
    }

    protected override void Update()
    {
        if (Inputmanager.Exists() && Inputmanager!.InputType != InputKind.KEYBOARD) GameObject.Destroy(GameObject);
    }

    IEnumerator SlideAway()
    {
        yield return Wait.Seconds(MenuDisplayTime);
        var rect = UiRect.Of(GameObject);
        var start = rect.AnchoredPosition;
        var end = start + new Vector2(0f, rect.Size.Y);
        for (var t = 0f; t < 1f; t += Time.DeltaTime / LerpTime)
        {
            rect.AnchoredPosition = start + (end - start) * (t * t * (3f - 2f * t));
            yield return null;
        }
        rect.AnchoredPosition = end;
        if (DestroyOnFinish) GameObject.Destroy(GameObject);
    }
}
