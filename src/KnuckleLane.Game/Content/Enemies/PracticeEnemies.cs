using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Game.Content.Enemies;

/// <summary>One of each enemy behind the fighter's start, clear of the targets ahead, held off until the "E" key calls them in.</summary>
public static class PracticeEnemies
{
    /// <summary>Spots relative to the fighter, who faces -x: spread in depth a few steps behind him.</summary>
    static readonly (string Template, Vector3 Offset)[] Spots =
    [
        (EnemyTemplates.Thug, new(3.5f, 0f, 1.4f)),
        (EnemyTemplates.Punk, new(4.5f, 0f, -1.5f)),
        (EnemyTemplates.Brawler, new(5.2f, 0f, 0.2f)),
    ];

    public static void Place(Vector3 fighterStart)
    {
        var group = new GameObject("Practice Enemies");
        group.SetActive(false);
        var names = new string[Spots.Length];
        var at = new Vector3[Spots.Length];
        for (var i = 0; i < Spots.Length; i++) (names[i], at[i]) = (Spots[i].Template, fighterStart + Spots[i].Offset);
        new GameObject("Practice Enemy Switch").AddComponent<PracticeEnemySwitch>(s =>
        {
            s.Group = group;
            s.Enemies = names;
            s.Spots = at;
        });
    }
}
