using System.Collections;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// After a pause, blinks its objects faster and faster for a while (a fading pickup, a body about to vanish),
/// then hides them and, if asked, removes its object.
/// </summary>
public sealed class FlickerEffect : Component
{
    public float PauzeBeforeStart = 1.3f;
    public GameObject[] GFX = Array.Empty<GameObject>();
    public float Duration = 2f;
    public float FlickerSpeedStart = 15f;
    public float FlickerSpeedEnd = 35f;
    public bool DestroyOnFinish;

    protected override void Start() => StartSequence(Flicker());

    IEnumerator Flicker()
    {
        yield return Wait.Seconds(PauzeBeforeStart);
        for (var t = 0f; t < 1f; t += Time.DeltaTime / Duration)
        {
            var f = MathEx.Lerp(FlickerSpeedStart, FlickerSpeedEnd, MathEx.Coserp(t));
            Show(MathF.Sin(f * Time.Now) > 0f);
            yield return null;
        }
        Show(false);
        if (DestroyOnFinish) GameObject.Destroy(GameObject);
    }

    void Show(bool shown)
    {
        foreach (var g in GFX) g?.SetActive(shown);
    }
}
