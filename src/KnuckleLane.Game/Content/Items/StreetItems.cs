using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Practice;
using KnuckleLane.Game.Content.Stage;

namespace KnuckleLane.Game.Content.Items;

/// <summary>
/// What lies along a level's street: from level 2 on knives and stones for the enemies to take up, more of them the
/// further the player gets, crates and barrels that may hold a bottle or a knife, and now and then a health bottle
/// out in the open. The same level always lays the street out the same way.
/// </summary>
public static class StreetItems
{
    /// <summary>The spots things may lie at, from the start down the street, alternating sides of the road.</summary>
    static readonly Vector2[] Spots =
    [
        new(14f, 1.4f), new(8f, -1.6f), new(2f, 0.8f), new(-4f, -1.2f), new(-10f, 1.8f), new(-16f, -0.6f),
        new(-22f, 1.2f), new(-28f, -1.8f), new(-34f, 0.6f), new(-40f, -1.0f), new(-46f, 1.6f),
    ];

    /// <summary>
    /// Spots for props, in the back half of the road, never in the band nearest the camera, where a crate would
    /// stand in front of the fight.
    /// </summary>
    static readonly Vector2[] PropSpots = [new(18f, -2.6f), new(5f, -1.2f), new(-7f, -2.6f), new(-19f, -1.2f), new(-31f, -2.6f), new(-43f, -1.2f)];

    /// <summary>Props stand behind this depth: the road's near part is the camera's side of the fight.</summary>
    public const float NearBand = 1f;

    public static int WeaponsFor(int level) => level < 2 ? 0 : Math.Min(2 + (level - 2) / 3, 8);
    public static int PropsFor(int level) => level < 2 ? 1 : Math.Min(2 + level / 5, PropSpots.Length);
    /// <summary>Every third level, and the finale, leaves a bottle in the open.</summary>
    public static bool HealthFor(int level) => level % 3 == 0 || level == LevelScene.FinaleLevel;

    public static void Place(Runtime runtime, int level)
    {
        var weapons = WeaponsFor(level);
        // stones first, knives from level 4: a knife hurts more
        for (var i = 0; i < weapons; i++)
        {
            var knife = level >= 4 && i % 2 == 1;
            Put(runtime, knife ? ItemTemplates.Knife : ItemTemplates.Stone, Spots[(i * 3 + level) % Spots.Length]);
        }
        var props = PropsFor(level);
        for (var i = 0; i < props; i++)
            Put(runtime, (i + level) % 2 == 0 ? BreakableProps.Crate : BreakableProps.Barrel, PropSpots[(i + level) % PropSpots.Length]);
        if (HealthFor(level)) Put(runtime, ItemTemplates.Health, Spots[(level * 5 + 1) % Spots.Length] + new Vector2(0f, 0.8f));
    }

    static void Put(Runtime runtime, string template, Vector2 spot)
    {
        var at = new Vector3(Math.Clamp(spot.X, StreetStage.FarEnd + 2f, StreetStage.StartEnd - 2f), 0f, spot.Y);
        runtime.Instantiate(template, at, Quaternion.Identity);
    }
}
