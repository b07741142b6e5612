using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Menus;

namespace KnuckleLane.Game.Content.Ui;

/// <summary>How the panels move: pop-ups grow in, menu buttons slide in from the side, the title waves.</summary>
public static class Motion
{
    /// <summary>Grows in from <paramref name="from"/> to <paramref name="to"/> of its size each time it is shown, over about 1/<paramref name="pace"/> s.</summary>
    public static GrowingPopup Pop(GameObject o, float from = 0.7f, float pace = 4f, float to = 1f) =>
        o.AddComponent<GrowingPopup>(p => { p.InitialScaleFactor = from * to; p.FinalScaleFactor = to; p.Speed = pace; });

    /// <summary>Slides in by <paramref name="offset"/> (reference units) each time it is shown.</summary>
    public static SlideInPanel Slide(GameObject o, Vector3 offset, float pace = 2.5f) =>
        o.AddComponent<SlideInPanel>(m => { m.QuickSlideDistance = offset; m.Speed = pace; });

    /// <summary>A title that swells and settles for as long as it is shown.</summary>
    public static void Wave(GameObject title)
    {
        var clip = new PropertyClip("wave", 2.4f, loop: true)
            .Scale(Interpolation.Smooth, new VectorKey(0f, 1f, 1f, 1f), new VectorKey(1.2f, 1.03f, 1.03f, 1f), new VectorKey(2.4f, 1f, 1f, 1f));
        title.AddComponent<LegacyAnimation>().Add(clip);
        var wave = title.AddComponent<ClipCrossFade>(f => f.AnimName = "wave");
        title.AddComponent<Hud.OnShow>(s => s.Shown = wave.FadeIn);
    }
}
