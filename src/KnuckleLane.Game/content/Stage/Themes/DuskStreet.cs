/*
 * Describes the dusk look as a single StageTheme value: colours, facade styles and the delegates
 * that place props and the skyline. Nothing is built when the value is created; scenery appears
 * only when a delegate is invoked with a parent and a place.
 */
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Content.Stage.Themes;

/// <summary>The street at dusk: shops with lit windows and bright signs, lamps on the kerb, towers far behind.</summary>
public static class DuskStreet
{
    static readonly Color LampLight = new(1f, 0.88f, 0.6f);
    /// <summary>
    /// The barrel delegate wraps its index over these three, so index 5 takes the last colour and
    /// entries can be added freely.
    /// </summary>
    static readonly Color[] BarrelColors = [new(0.24f, 0.38f, 0.55f), new(0.58f, 0.26f, 0.12f), new(0.3f, 0.45f, 0.25f)];

    /// <summary>
    /// The light is derived from the street's sky colour, so changing that sky changes both. The
    /// hydrant keeps the x and y it is given but replaces z with KerbZ - 0.5, which puts it by the
    /// kerb instead of at the back.
    /// </summary>
    public static readonly StageTheme Theme = new(
        Light: Lighting.ForSky(StreetStage.Sky),
        Road: new(0.24f, 0.24f, 0.27f),
        LaneMark: new(0.82f, 0.8f, 0.7f),
        Pavement: new(0.52f, 0.5f, 0.48f),
        Kerb: new(0.66f, 0.64f, 0.6f),
        EndWall: new(0.45f, 0.2f, 0.16f),
        Coping: new(0.66f, 0.64f, 0.6f),
        Facade: StreetProps.Shop,
        Facades:
        [
            new(new(0.62f, 0.28f, 0.22f), new(0.95f, 0.35f, 0.3f), new(0.2f, 0.45f, 0.35f), 5.2f),
            new(new(0.3f, 0.46f, 0.5f), new(0.35f, 0.85f, 0.95f), new(0.75f, 0.2f, 0.2f), 4.2f),
            new(new(0.8f, 0.72f, 0.55f), new(1f, 0.75f, 0.25f), new(0.25f, 0.3f, 0.55f), 6.4f),
            new(new(0.42f, 0.4f, 0.45f), new(0.9f, 0.45f, 0.85f), new(0.85f, 0.6f, 0.15f), 5.6f),
            new(new(0.55f, 0.35f, 0.28f), new(0.5f, 0.95f, 0.5f), new(0.3f, 0.3f, 0.32f), 4.6f),
        ],
        BackProps:
        [
            (p, at, _) => StreetProps.CrateStack(p, at),
            (p, at, i) => StreetProps.Barrel(p, at, BarrelColors[i % BarrelColors.Length]),
            (p, at, _) => StreetProps.TrashBags(p, at),
            (p, at, _) => StreetProps.Hydrant(p, at with { Z = StreetStage.KerbZ - 0.5f }),
        ],
        KerbProp: (p, at, _) => StreetProps.Lamp(p, at, LampLight),
        KerbPropSpacing: 13f,
        Backdrop: (p, from, to) => StreetProps.Skyline(p, from, to, new(0.2f, 0.2f, 0.3f), StreetProps.Glass));
}
