/*
 * Start runs a single sequence that waits, finds the Graphic on its own object and lowers its
 * alpha a little each frame.
 */
using System.Collections;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>An image that waits, fades out from white over <see cref="FadeTime"/> seconds and then goes away.</summary>
public sealed class UISpriteFade : Component
{
    public float Delay = 0.5f;
    public float FadeTime = 2f;
    public bool DestroyAtFadeEnd = true;
    public Graphic? Image;

    protected override void Start() => StartSequence(FadeOut());

    IEnumerator FadeOut()
    {
        yield return Wait.Seconds(Delay);
        Image = GetComponent<Graphic>();
        if (Image == null) yield break;
        for (var t = 1f; t > 0f; t -= Time.DeltaTime / FadeTime)
        {
            Image.Color = Color.White.WithAlpha(t);
            yield return null;
        }
        // The loop exits once t reaches 0 or below without drawing it, so the last drawn frame can
        // still be faintly visible.
        Image.Color = Color.White.WithAlpha(0f);
        if (DestroyAtFadeEnd) GameObject.Destroy(GameObject);
    }
}
