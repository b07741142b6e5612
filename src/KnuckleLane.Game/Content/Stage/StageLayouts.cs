using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Stage.Themes;

namespace KnuckleLane.Game.Content.Stage;

/// <summary>
/// The stage layouts, "layout_0" to "layout_5", each the shared street in a theme of its own; the last one, the
/// rooftop at night, is the finale's alone.
/// </summary>
public static class StageLayouts
{
    public static readonly StageTheme[] Themes =
    [
        NightMarket.Theme,
        DuskStreet.Theme,
        HarbourDocks.Theme,
        IndustrialYard.Theme,
        MorningPark.Theme,
        RooftopFinale.Theme,
    ];

    public static string Template(int index) => "layout_" + index;

    public static void Register(Runtime runtime)
    {
        for (var i = 0; i < Themes.Length; i++)
        {
            var theme = Themes[i];
            runtime.Templates.Register(Template(i), root => StreetStage.Build(root.Transform, theme));
        }
    }
}
