using System.Collections;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>An image that waits, fades out from white over <see cref="fadeTime"/> seconds and then goes away.</summary>
public sealed class UISpriteFade : Component
{
    public float Delay = 0.5f;
    public float fadeTime = 2f;
    public bool destroyAtFadeEnd = true;
    public Graphic? image;

    protected override void Start() => StartSequence(FadeOut());

    IEnumerator FadeOut()
    {
        yield return Wait.Seconds(Delay);
        image = GetComponent<Graphic>();
        if (image == null) yield break;
        for (var t = 1f; t > 0f; t -= Time.DeltaTime / fadeTime)
        {
            image.Color = Color.White.WithAlpha(t);
            yield return null;
        }
        image.Color = Color.White.WithAlpha(0f);
        if (destroyAtFadeEnd) GameObject.Destroy(GameObject);
    }
}
