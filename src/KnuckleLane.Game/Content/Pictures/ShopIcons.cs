/*
 * Draws the shop's pictures in code and files them in a PictureLibrary under fixed names. Register
 * is the one entry point. It sends the icons and arrows through Draw and the two tabs through
 * TabPicture, and both hand a paint delegate to PixelCanvas.Later. Within a delegate the steps run
 * in order on one canvas, so a later fill covers an earlier one.
 */
using System.Numerics;
using KnuckleLane.Engine;
using static KnuckleLane.Game.Content.Pictures.Paint;
using static KnuckleLane.Game.Content.Pictures.Shapes;

namespace KnuckleLane.Game.Content.Pictures;

/// <summary>The shop's pictures: the three consumables, the padlock on what is not owned yet, the browsing arrows and the tabs.</summary>
public static class ShopIcons
{
    public const string Medic = "icon_medic";
    public const string Power = "icon_power";
    public const string Kicks = "icon_kicks";
    public const string Lock = "icon_lock";
    public const string Left = "icon_arrow_left";
    public const string Right = "icon_arrow_right";
    public const string Tab = "ui_tab";
    public const string TabSelected = "ui_tab_selected";

    /// <summary>
    /// Icon canvas side, also passed to the gradients. The shape coordinates are literals laid out
    /// for 128 with the centre at 64, so changing S alone would push them off centre.
    /// </summary>
    const int S = 128;

    public static void Register(PictureLibrary library)
    {
        library.Register(Draw(Medic, c => c.Fill(RoundedBox(new(64f, 64f), new(50f, 50f), 14f), Vertical(Rgba(255, 255, 255, 1f), Rgba(226, 230, 240, 1f), S))
            .Fill(Union(RoundedBox(new(64f, 64f), new(14f, 36f), 3f), RoundedBox(new(64f, 64f), new(36f, 14f), 3f)), Rgba(220, 40, 48, 1f))));
        // The bolt is two overlapping triangles, the second being the first turned half round the
        // centre: (74, 16) becomes (128 - 74, 128 - 16) = (54, 112).
        library.Register(Draw(Power, c => c.Fill(Circle(new(64f, 64f), 52f), Vertical(Rgba(120, 70, 220, 1f), Rgba(60, 20, 130, 1f), S))
            .Fill(Union(Polygon(2f, new(74f, 16f), new(40f, 70f), new(66f, 70f)), Polygon(2f, new(62f, 58f), new(88f, 58f), new(54f, 112f))),
                Vertical(Rgba(255, 240, 130, 1f), Rgba(255, 170, 40, 1f), S))));
        library.Register(Draw(Kicks, c => c.Fill(Circle(new(64f, 64f), 52f), Vertical(Rgba(255, 150, 60, 1f), Rgba(200, 70, 20, 1f), S))
            .Fill(Union(RoundedBox(new(56f, 48f), new(14f, 26f), 6f), RoundedBox(new(66f, 82f), new(34f, 14f), 10f)), Color.White)
            .Fill(RoundedBox(new(66f, 98f), new(36f, 4f), 2f), Rgba(60, 30, 20, 1f))));
        // The order matters. The first erase trims the foot of the shackle before the body is
        // filled, and would cut into the body if it ran later. The keyhole is erased last, or the
        // body would cover it.
        library.Register(Draw(Lock, c => c.Fill(Outline(RoundedBox(new(64f, 46f), new(24f, 30f), 24f), 12f), Color.White)
            .Erase(RoundedBox(new(64f, 80f), new(44f, 20f), 0f))
            .Fill(RoundedBox(new(64f, 82f), new(38f, 30f), 8f), Color.White)
            .Erase(Union(Circle(new(64f, 76f), 7f), RoundedBox(new(64f, 90f), new(3f, 10f), 2f)))));
        library.Register(Draw(Left, c => c.Fill(Union(Segment(new(78f, 24f), new(38f, 64f), 20f), Segment(new(38f, 64f), new(78f, 104f), 20f)), Color.White)));
        // Mirror of the left arrow, each x being 128 minus its twin (78 to 50, 38 to 90), so
        // change both together.
        library.Register(Draw(Right, c => c.Fill(Union(Segment(new(50f, 24f), new(90f, 64f), 20f), Segment(new(90f, 64f), new(50f, 104f), 20f)), Color.White)));
        library.Register(TabPicture(Tab, Rgba(44, 50, 72, 0.95f), WhiteAt(0.25f)));
        library.Register(TabPicture(TabSelected, Rgba(236, 134, 36, 1f), Rgba(255, 226, 150, 0.9f)));
    }

    static Texture TabPicture(string name, Color fill, Color rim) => PixelCanvas.Later(name, 220, 72, c =>
    {
        var box = RoundedBox(c.Centre, new Vector2(106f, 32f), 16f);
        // The rim follows the same box as the fill and is painted second, so it stays visible at
        // the edge.
        return c.Fill(box, fill).Fill(Outline(box, 3f), rim);
    });

    static Texture Draw(string name, Func<PixelCanvas, PixelCanvas> paint) => PixelCanvas.Later(name, S, S, paint);
}
