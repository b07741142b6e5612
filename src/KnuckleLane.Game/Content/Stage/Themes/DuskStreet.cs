using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Content.Stage.Themes;

/// <summary>
/// The high street at dusk: shops with lit windows and bright signs, a side street now and then, a bus shelter, a
/// news kiosk, a cafe's terrace and a phone box on the pavement, crossings with their signals, a low sun raking
/// in from the left under a rose and violet sky, and the road closed off for works at either end.
/// </summary>
public static class DuskStreet
{
    static readonly Color LampLight = new(1f, 0.88f, 0.6f);
    static readonly Color[] BarrelColors = [new(0.24f, 0.38f, 0.55f), new(0.58f, 0.26f, 0.12f), new(0.3f, 0.45f, 0.25f)];

    public static readonly StageTheme Theme = new(
        Light: new(
            // the sun low over the street's start, so the shadows run long down the road
            KeyDirection: new(0.8f, 0.45f, 0.4f),
            KeyColor: new(1.35f, 0.9f, 0.62f),
            FillColor: new(0.34f, 0.32f, 0.62f),
            SkyAmbient: new(0.42f, 0.36f, 0.52f),
            GroundAmbient: new(0.34f, 0.24f, 0.2f),
            FogColor: new(0.6f, 0.42f, 0.52f),
            FogDensity: 0.7f,
            SkyTop: new(0.16f, 0.15f, 0.4f),
            SkyBottom: new(0.98f, 0.6f, 0.44f)),
        Road: new(0.24f, 0.24f, 0.27f),
        LaneMark: new(0.82f, 0.8f, 0.7f),
        Pavement: new(0.52f, 0.5f, 0.48f),
        Kerb: new(0.66f, 0.64f, 0.6f),
        EndWall: new(0.86f, 0.84f, 0.8f),
        Coping: new(0.66f, 0.64f, 0.6f),
        // a side street opens between the shops every so often
        Facade: (p, x, face, width, style, i) =>
        {
            if (i % 6 == 4) DuskFurniture.SideStreet(p, x, face, width, style);
            else StreetProps.Shop(p, x, face, width, style, i);
        },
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
            (p, at, i) => DuskFurniture.Planter(p, at, i),
        ],
        KerbProp: (p, at, _) => StreetProps.Lamp(p, at, LampLight),
        KerbPropSpacing: 13f,
        Backdrop: (p, from, to) => StreetProps.Skyline(p, from, to, new(0.22f, 0.18f, 0.32f), StreetProps.Glass),
        Landmarks: [DuskFurniture.BusShelter, DuskFurniture.NewsKiosk, DuskFurniture.CafeTerrace, DuskFurniture.PhoneBox],
        RoadMarks: DuskFurniture.Crossings,
        EndDressing: (foot, outward) => StreetFurniture.RoadClosed(foot, outward, new(0.85f, 0.16f, 0.12f), new(1f, 0.62f, 0.1f)),
        FacadeWidths: [7f, 5.5f, 8f, 6.5f, 6f, 4f, 9f, 5f]);
}
