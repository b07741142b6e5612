/*
 * Builds the scenery of one stage theme out of primitive meshes and gathers its light, colours and
 * building methods into one public value, Theme. The building methods are private and are reached
 * through the delegates stored in Theme, which hand each one a parent transform and the place or
 * stretch of x to fill. They add nodes and meshes under that parent and keep nothing between
 * calls. In the figures, y is up, larger z lies nearer the road, and a mesh's size is its full
 * extent about its centre.
 */
using System.Numerics;
using KnuckleLane.Engine;
using static KnuckleLane.Engine.Primitive;

namespace KnuckleLane.Game.Content.Stage.Themes;

/// <summary>
/// An industrial yard in a smoggy orange dusk: sheet-metal sheds with pipes and vents, oil drums, tyres and gas
/// bottles, sodium lamps, and chimneys against the haze.
/// </summary>
public static class IndustrialYard
{
    static readonly Color Sodium = new(1f, 0.62f, 0.22f);
    static readonly Color Pipe = new(0.5f, 0.52f, 0.5f);
    static readonly Color Rust = new(0.5f, 0.25f, 0.12f);
    static readonly Color Tyre = new(0.09f, 0.09f, 0.1f);
    /// <summary>
    /// Theme reads this colour directly while it is being constructed, for the lane mark and the
    /// coping. Static fields are initialised from top to bottom, so it has to stay above Theme.
    /// </summary>
    static readonly Color Hazard = new(0.95f, 0.75f, 0.1f);
    static readonly Color Grime = new(0.22f, 0.2f, 0.18f);

    /// <summary>
    /// Method names such as Shed and Chimneys are only stored here as delegates, and their meshes
    /// appear when the delegate is called. The last figure of each façade is its height. Shed hangs
    /// windows 1.1 below that and runs a pipe at 3.1, so the lowest shed, 5.6, has its window sills
    /// at 4.125, well above the pipe.
    /// </summary>
    public static readonly StageTheme Theme = new(
        Light: new(
            KeyDirection: new(0.6f, 0.7f, 0.55f),
            KeyColor: new(1.3f, 0.88f, 0.52f),
            FillColor: new(0.24f, 0.32f, 0.34f),
            SkyAmbient: new(0.42f, 0.35f, 0.3f),
            GroundAmbient: new(0.3f, 0.22f, 0.15f),
            FogColor: new(0.62f, 0.44f, 0.3f),
            FogDensity: 0.85f,
            SkyTop: new(0.32f, 0.24f, 0.22f),
            SkyBottom: new(0.88f, 0.56f, 0.3f)),
        Road: new(0.4f, 0.38f, 0.35f),
        LaneMark: Hazard,
        Pavement: new(0.3f, 0.28f, 0.26f),
        Kerb: new(0.5f, 0.47f, 0.42f),
        EndWall: new(0.35f, 0.36f, 0.34f),
        Coping: Hazard,
        Facade: Shed,
        Facades:
        [
            new(new(0.3f, 0.42f, 0.42f), new(0.95f, 0.65f, 0.3f), new(0.62f, 0.3f, 0.15f), 6.4f),
            new(new(0.55f, 0.5f, 0.44f), new(0.9f, 0.85f, 0.6f), new(0.28f, 0.3f, 0.34f), 5.6f),
            new(new(0.5f, 0.3f, 0.22f), new(1f, 0.7f, 0.35f), new(0.4f, 0.42f, 0.4f), 7f),
            new(new(0.36f, 0.38f, 0.44f), new(0.9f, 0.8f, 0.5f), new(0.7f, 0.55f, 0.12f), 6f),
        ],
        BackProps:
        [
            (p, at, _) => Drums(p, at),
            (p, at, _) => Tyres(p, at),
            (p, at, _) => GasBottles(p, at),
            (p, at, _) => StreetProps.CrateStack(p, at),
        ],
        KerbProp: (p, at, _) => StreetProps.Lamp(p, at, Sodium),
        KerbPropSpacing: 12f,
        Backdrop: Chimneys,
        // the sheds stand back across an open yard
        FacadeDepth: 7.5f,
        Landmarks: [StorageTank, Skip, PipeRack, (p, at, _) => StreetFurniture.Forklift(p, at + new Vector3(0f, 0f, 1.5f), new(0.85f, 0.42f, 0.1f))],
        RoadMarks: (p, from, to) =>
        {
            StreetFurniture.Rails(p, from, to, 1.3f);
            // The spots are written as fixed places and do not depend on from and to, so unlike
            // the rails they do not follow a change in the length of the road.
            StreetFurniture.Spots(p, "oil stain", [(21f, -1.8f, 1.3f), (4f, 0.2f, 0.9f), (-13f, -2.3f, 1.5f), (-30f, 2.4f, 1.1f), (-45f, -0.6f, 1.2f)],
                new(0.16f, 0.15f, 0.15f));
        },
        EndDressing: (foot, outward) =>
        {
            // The same 7.5 as FacadeDepth, written out a second time, so a change to one does not
            // carry over to the other.
            StreetFurniture.WireFence(foot, 7.5f, Pipe);
            StreetFurniture.RoadClosed(foot, outward, Hazard, new(1f, 0.2f, 0.1f));
        });

    /// <summary>A shed bay: a metal wall with a steel door, a run of pipe, a vent, a strip of high windows, a hazard stripe.</summary>
    static void Shed(Transform parent, float x, float face, float width, FacadeStyle style, int index)
    {
        var h = style.Height;
        // With the node at the foot of the front, z = 0 is the wall's face: the wall reaches back
        // to -1, and whatever has a positive z stands out from it.
        var shed = Meshes.Node(parent, "shed", new(x, 0f, face));
        Meshes.Add(shed, "wall", Box, new(0f, h / 2f, -0.5f), new(width, h, 1f), style.Wall).WithoutShadow();
        Meshes.Add(shed, "grime", Box, new(0f, 0.4f, 0.02f), new(width, 0.8f, 0.05f), Grime).WithoutShadow();
        Meshes.Add(shed, "hazard stripe", Box, new(0f, 0.85f, 0.02f), new(width, 0.12f, 0.05f), Hazard).WithoutShadow();
        // The door's front is at z = 0.07 and that of the grime and the stripe at 0.045, so the
        // door covers both where they cross it.
        Meshes.Add(shed, "door", Box, new(width * 0.3f, 1.15f, 0.04f), new(1.3f, 2.3f, 0.06f), style.Trim).WithoutShadow();
        // Of three neighbouring numbers exactly one divides by 3, so one window in each shed is
        // bright: index 0 lights the middle one, index 1 the left (1 - 1 = 0) and index 2 the
        // right (2 + 1 = 3).
        for (var i = -1; i <= 1; i++)
            Meshes.Add(shed, "window", Box, new(i * width * 0.28f, h - 1.1f, 0.02f), new(width * 0.24f, 0.75f, 0.05f), style.Sign,
                emission: (index + i) % 3 == 0 ? 0.55f : 0.1f).WithoutShadow();
        // A cylinder's length lies along y, so width goes in the y size and the quarter turn about
        // z lays the pipe along x.
        Meshes.Add(shed, "pipe", Cylinder, new(0f, 3.1f, 0.25f), new(0.26f, width, 0.26f), Pipe, MathEx.Euler(0f, 0f, 90f)).WithoutShadow();
        // Centred at 1.6 and 3 long, it ends at 3.1, on the axis of the horizontal pipe, so the
        // two join without a gap.
        Meshes.Add(shed, "pipe drop", Cylinder, new(-width * 0.38f, 1.6f, 0.25f), new(0.22f, 3f, 0.22f), Pipe).WithoutShadow();
        Meshes.Add(shed, "vent", Box, new(-width * 0.15f, 2.2f, 0.12f), new(0.9f, 0.7f, 0.2f), Rust).WithoutShadow();
        Meshes.Add(shed, "roof trim", Box, new(0f, h, -0.4f), new(width + 0.1f, 0.2f, 1.2f), style.Trim).WithoutShadow();
    }

    static void Drums(Transform parent, Vector3 at)
    {
        StreetProps.Barrel(parent, at, Rust);
        StreetProps.Barrel(parent, at + new Vector3(0.65f, 0f, 0.15f), new(0.2f, 0.35f, 0.6f));
    }

    /// <summary>
    /// Each tyre is 0.26 thick and its centre is 0.26 above the last, starting at half a thickness:
    /// 0.13, 0.39, 0.65. The 0.05 step in x keeps the stack from looking machined.
    /// </summary>
    static void Tyres(Transform parent, Vector3 at)
    {
        for (var i = 0; i < 3; i++)
            Meshes.Add(parent, "tyre", Cylinder, at + new Vector3(0.05f * i, 0.13f + 0.26f * i, 0f), new(0.8f, 0.26f, 0.8f), Tyre);
    }

    /// <summary>
    /// Gas bottles lying in a pile on their chocks, longer than a body is wide: standing, each was a torso's size at a
    /// torso's height behind a fighter walking past, and read as strapped to his back.
    /// </summary>
    static void GasBottles(Transform parent, Vector3 at)
    {
        var pile = Meshes.Node(parent, "gas bottles", at);
        foreach (var dx in (ReadOnlySpan<float>)[-0.4f, 0.4f])
            Meshes.Add(pile, "chock", Box, new(dx, 0.05f, 0f), new(0.12f, 0.1f, 0.8f), Rust);
        // The lower two lie 0.36 apart, a little more than their 0.32 thickness, and the third
        // rests over the gap between them. Their undersides, at 0.04, sink below the chock tops at
        // 0.1, so the pile does not seem to float.
        foreach (var (y, z, color) in (ReadOnlySpan<(float, float, Color)>)
            [(0.2f, -0.18f, new(0.22f, 0.42f, 0.3f)), (0.2f, 0.18f, new(0.6f, 0.22f, 0.16f)), (0.5f, 0f, new(0.22f, 0.42f, 0.3f))])
            Meshes.Add(pile, "gas bottle", Capsule, new(0f, y, z), new(0.32f, 1.3f, 0.32f), color, MathEx.Euler(0f, 0f, 90f));
    }

    /// <summary>A tall storage tank with a ladder up its front, banded, with a warning sign.</summary>
    static void StorageTank(Transform parent, Vector3 at, int index)
    {
        // The tank's radius is 1.3, so moving it 1.6 forward leaves its back 0.3 in front of the
        // given place. The index goes unused and is there to fit the landmark delegate.
        var tank = Meshes.Node(parent, "storage tank", at + new Vector3(0f, 0f, 1.6f));
        Meshes.Add(tank, "tank", Cylinder, new(0f, 2.4f, 0f), new(2.6f, 4.8f, 2.6f), new(0.62f, 0.62f, 0.58f));
        Meshes.Add(tank, "tank top", Sphere, new(0f, 4.8f, 0f), new(2.6f, 0.8f, 2.6f), new(0.55f, 0.55f, 0.52f)).WithoutShadow();
        // Only 0.05 wider than the tank, which is enough to keep the two surfaces from coinciding.
        Meshes.Add(tank, "tank band", Cylinder, new(0f, 1.6f, 0f), new(2.65f, 0.5f, 2.65f), Rust).WithoutShadow();
        Meshes.Add(tank, "ladder", Box, new(0.5f, 2.6f, 1.33f), new(0.4f, 5f, 0.05f), Pipe).WithoutShadow();
        // A square turned 45 degrees to stand on its corner. Its back is at 1.305, just clear of
        // the tank's 1.3 radius.
        Meshes.Add(tank, "warning sign", Box, new(-0.4f, 2.7f, 1.32f), new(0.6f, 0.6f, 0.03f), Hazard, MathEx.Euler(0f, 0f, 45f)).WithoutShadow();
    }

    /// <summary>A skip full of scrap.</summary>
    static void Skip(Transform parent, Vector3 at, int index)
    {
        var skip = Meshes.Node(parent, "skip", at + new Vector3(0f, 0f, 1.4f));
        Meshes.Add(skip, "skip", Box, new(0f, 0.6f, 0f), new(2.6f, 1.2f, 1.4f), new(0.85f, 0.62f, 0.1f));
        Meshes.Add(skip, "skip rim", Box, new(0f, 1.22f, 0f), new(2.7f, 0.1f, 1.5f), Grime).WithoutShadow();
        // Centred near the rim and tilted, so part of it is sunk in the skip and only the rest
        // shows as a heap.
        Meshes.Add(skip, "scrap", Box, new(-0.4f, 1.3f, 0f), new(1.2f, 0.4f, 0.9f), Rust, MathEx.Euler(0f, 20f, 12f)).WithoutShadow();
        Meshes.Add(skip, "scrap pipe", Cylinder, new(0.5f, 1.45f, 0f), new(0.18f, 1.6f, 0.18f), Pipe, MathEx.Euler(0f, 0f, 70f)).WithoutShadow();
    }

    /// <summary>A rack carrying a run of pipes along the yard's edge.</summary>
    static void PipeRack(Transform parent, Vector3 at, int index)
    {
        var rack = Meshes.Node(parent, "pipe rack", at + new Vector3(0f, 0f, 1.2f));
        foreach (var dx in (ReadOnlySpan<float>)[-2.2f, 2.2f])
            Meshes.Add(rack, "rack leg", Box, new(dx, 1.5f, 0f), new(0.2f, 3f, 0.2f), Grime);
        // The beam's top is at 3.04 and the pipes' undersides at 3.07. Raising the beam means
        // raising the pipes with it.
        Meshes.Add(rack, "rack beam", Box, new(0f, 2.95f, 0f), new(4.8f, 0.18f, 0.9f), Grime).WithoutShadow();
        foreach (var (dz, color) in (ReadOnlySpan<(float, Color)>)[(-0.25f, Pipe), (0.25f, Rust)])
            Meshes.Add(rack, "rack pipe", Cylinder, new(0f, 3.25f, dz), new(0.36f, 5.6f, 0.36f), color, MathEx.Euler(0f, 0f, 90f)).WithoutShadow();
        Meshes.Add(rack, "valve wheel", Cylinder, new(1.4f, 1.2f, 0.1f), new(0.5f, 0.05f, 0.5f), new(0.75f, 0.15f, 0.12f), MathEx.Euler(90f, 0f, 0f)).WithoutShadow();
        // Runs from 3 at the beam down to 1.2, the height of the valve wheel's centre, so the
        // wheel sits on its lower end.
        Meshes.Add(rack, "valve pipe", Cylinder, new(1.4f, 2.1f, 0f), new(0.22f, 1.8f, 0.22f), Pipe).WithoutShadow();
    }

    /// <summary>Factory blocks far off, and tall chimneys with red and white bands rising over them.</summary>
    static void Chimneys(Transform parent, float from, float to)
    {
        StreetProps.Skyline(parent, from, to, new(0.36f, 0.3f, 0.28f), Sodium);
        var i = 0;
        // Walks down from from to to, so from must be the larger, or no chimney is built. With 50
        // and -50 they stand at 42, 23, 4, -15 and -34. Heights cycle through 20, 25 and 30 while
        // the depth alternates between two rows, so the pattern repeats only after six.
        for (var x = from - 8f; x > to; x -= 19f, i++)
        {
            var height = 20f + (i % 3) * 5f;
            var chimney = Meshes.Add(parent, "chimney", Cylinder, new(x, height / 2f, -18f - (i % 2) * 5f), new(1.6f, height, 1.6f),
                new(0.5f, 0.44f, 0.4f)).WithoutShadow();
            // Heights are measured from the chimney's centre: at a height of 20 the upper band is
            // 8.4 above it, or 18.4 above the ground. They are plain lengths, which counts on the
            // chimney's own size not scaling its children.
            foreach (var y in (ReadOnlySpan<float>)[0.42f, 0.32f])
                Meshes.Add(chimney.Transform, "band", Cylinder, new(0f, y * height, 0f), new(1.65f, 1.2f, 1.65f), new(0.75f, 0.15f, 0.12f)).WithoutShadow();
        }
    }
}
