using System.Numerics;
using KnuckleLane.Engine;
using static KnuckleLane.Engine.Primitive;

namespace KnuckleLane.Game.Content.Stage;

/// <summary>The pieces a street is dressed with, each built at a place under a parent.</summary>
public static class StreetProps
{
    public static readonly Color Glass = new(0.98f, 0.84f, 0.5f);
    static readonly Color DarkGlass = new(0.16f, 0.2f, 0.3f);
    static readonly Color Door = new(0.22f, 0.14f, 0.1f);
    static readonly Color Trim = new(0.3f, 0.28f, 0.27f);
    public static readonly Color Iron = new(0.14f, 0.15f, 0.17f);
    static readonly Color Wood = new(0.6f, 0.42f, 0.22f);
    static readonly Color WoodDark = new(0.4f, 0.26f, 0.12f);

    /// <summary>A shop front: its sign over a lit window, an awning in the trim colour, a door and an upper floor.</summary>
    public static void Shop(Transform parent, float x, float face, float width, FacadeStyle style, int index)
    {
        var h = style.Height;
        var shop = Meshes.Node(parent, "shop", new(x, 0f, face));
        Meshes.Add(shop, "wall", Box, new(0f, h / 2f, -0.5f), new(width, h, 1f), style.Wall).WithoutShadow();
        Meshes.Add(shop, "cornice", Box, new(0f, h, -0.4f), new(width + 0.1f, 0.25f, 1.3f), Trim).WithoutShadow();
        Meshes.Add(shop, "sill", Box, new(width * 0.12f, 0.45f, 0.05f), new(width * 0.58f, 0.3f, 0.12f), Trim).WithoutShadow();
        Meshes.Add(shop, "window", Box, new(width * 0.12f, 1.4f, 0.02f), new(width * 0.55f, 1.6f, 0.05f), Glass, emission: 0.55f).WithoutShadow();
        Meshes.Add(shop, "door", Box, new(-width * 0.34f, 1.1f, 0.03f), new(0.95f, 2.2f, 0.06f), Door).WithoutShadow();
        Meshes.Add(shop, "awning", Box, new(0f, 2.62f, 0.55f), new(width * 0.92f, 0.08f, 1.15f), style.Trim, MathEx.Euler(16f, 0f, 0f));
        Meshes.Add(shop, "sign", Box, new(width * 0.05f, 3.2f, 0.05f), new(width * 0.6f, 0.55f, 0.1f), style.Sign, emission: 0.7f).WithoutShadow();
        // the upper floor: a row of windows, every third one lit
        var windows = Math.Max(1, (int)(width / 2.8f));
        for (var i = 0; i < windows && h > 4.4f; i++)
        {
            var wx = (i + 0.5f) * width / windows - width / 2f;
            var lit = (index + i) % 3 == 0;
            Meshes.Add(shop, "upper window", Box, new(wx, h - 1.15f, 0.02f), new(0.8f, 1.05f, 0.05f), lit ? Glass : DarkGlass,
                emission: lit ? 0.45f : 0f).WithoutShadow();
        }
    }

    /// <summary>A street lamp on the kerb, its head out over the road and a pool of its light under it.</summary>
    public static void Lamp(Transform parent, Vector3 at, Color light)
    {
        var lamp = Meshes.Node(parent, "lamp post", at with { Y = 0f });
        Meshes.Add(lamp, "base", Cylinder, new(0f, 0.3f, 0f), new(0.26f, 0.36f, 0.26f), Iron);
        Meshes.Add(lamp, "pole", Cylinder, new(0f, 2.3f, 0f), new(0.12f, 4.2f, 0.12f), Iron);
        Meshes.Add(lamp, "arm", Box, new(0f, 4.35f, 0.4f), new(0.07f, 0.07f, 0.9f), Iron);
        Meshes.Add(lamp, "head", Box, new(0f, 4.22f, 0.8f), new(0.28f, 0.12f, 0.4f), light, emission: 0.9f);
        LightPool(lamp, new(0f, 0.015f, 1.2f), light);
    }

    /// <summary>The soft glow a light throws on the ground under it.</summary>
    public static void LightPool(Transform parent, Vector3 at, Color light) =>
        Meshes.Add(parent, "light pool", Cylinder, at, new(3.2f, 0.01f, 2.6f), light.WithAlpha(0.13f), emission: 0.6f);

    /// <summary>Two crates side by side and a third on top.</summary>
    public static void CrateStack(Transform parent, Vector3 at)
    {
        Crate(parent, at, 0.75f, 8f);
        Crate(parent, at + new Vector3(0.8f, 0f, 0.1f), 0.7f, -12f);
        Crate(parent, at + new Vector3(0.4f, 0.75f, 0.05f), 0.6f, 20f);
    }

    public static void Crate(Transform parent, Vector3 at, float size, float turn)
    {
        var crate = Meshes.Add(parent, "crate", Box, at + Vector3.UnitY * (size / 2f), new(size, size, size), Wood, MathEx.Euler(0f, turn, 0f));
        Meshes.Add(crate.Transform, "slat", Box, Vector3.Zero, new(size * 1.02f, size * 0.14f, size * 1.02f), WoodDark);
    }

    public static void Barrel(Transform parent, Vector3 at, Color color)
    {
        var barrel = Meshes.Add(parent, "barrel", Cylinder, at + new Vector3(0f, 0.45f, 0f), new(0.58f, 0.9f, 0.58f), color);
        foreach (var y in (ReadOnlySpan<float>)[-0.3f, 0.3f])
            Meshes.Add(barrel.Transform, "hoop", Cylinder, new(0f, y, 0f), new(0.61f, 0.06f, 0.61f), Iron);
    }

    public static void TrashBags(Transform parent, Vector3 at)
    {
        var bag = new Color(0.1f, 0.12f, 0.11f);
        Meshes.Add(parent, "trash bag", Sphere, at + new Vector3(0f, 0.25f, 0f), new(0.6f, 0.5f, 0.55f), bag);
        Meshes.Add(parent, "trash bag", Sphere, at + new Vector3(0.45f, 0.2f, 0.1f), new(0.5f, 0.4f, 0.45f), bag);
    }

    public static void Hydrant(Transform parent, Vector3 at)
    {
        var red = new Color(0.78f, 0.12f, 0.1f);
        Meshes.Add(parent, "hydrant", Cylinder, at + new Vector3(0f, 0.35f, 0f), new(0.26f, 0.7f, 0.26f), red);
        Meshes.Add(parent, "hydrant cap", Sphere, at + new Vector3(0f, 0.7f, 0f), new(0.26f, 0.2f, 0.26f), red);
        Meshes.Add(parent, "hydrant nozzle", Cylinder, at + new Vector3(0f, 0.45f, 0f), new(0.1f, 0.44f, 0.1f), red, MathEx.Euler(0f, 0f, 90f));
    }

    /// <summary>
    /// A row of tall blocks far behind the street in shades around <paramref name="shade"/>, with up to
    /// <paramref name="litFloors"/> floors lit in <paramref name="lit"/>; their feet at <paramref name="ground"/>, and
    /// <paramref name="taller"/> than a town's where they rise from below.
    /// </summary>
    public static void Skyline(Transform parent, float from, float to, Color shade, Color lit, int litFloors = 1,
        float ground = 0f, float taller = 0f)
    {
        var i = 0;
        for (var x = from; x > to; i++)
        {
            var width = 7f + (i * 5 % 7);
            var height = 9f + (i * 7 % 13) + taller;
            var step = (i % 3) * 0.03f;
            var color = new Color(shade.R + step, shade.G + step, shade.B + step);
            Tower(parent, new(x - width / 2f, ground, -24f - (i % 3) * 4f), new(width, height, 4f), color, lit, i % (litFloors + 1));
            x -= width + 1f;
        }
    }

    /// <summary>A tall block with a few lit floors across the part of its face above the street.</summary>
    static void Tower(Transform parent, Vector3 at, Vector3 size, Color color, Color lit, int litFloors)
    {
        var tower = Meshes.Add(parent, "tower", Box, at + Vector3.UnitY * (size.Y / 2f), size, color).WithoutShadow();
        var bottom = MathF.Max(at.Y, 0f);
        var top = at.Y + size.Y;
        for (var i = 0; i < litFloors; i++)
        {
            var y = bottom + (top - bottom) * (0.1f + 0.8f * (i + 1f) / (litFloors + 1f)) - (at.Y + size.Y / 2f);
            Meshes.Add(tower.Transform, "lit floor", Box, new(0f, y, size.Z / 2f), new(size.X * 0.8f, 0.25f, 0.05f), lit, emission: 0.5f).WithoutShadow();
        }
    }
}
