using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Game.Content.Enemies;

/// <summary>
/// The practice scene's sparring partners behind the fighter's start, clear of the targets ahead, each group held off
/// until its key calls it in: "E" one each of the street's first kinds, "Z" the slinger, "X" the dodger, "C" the hulk.
/// </summary>
public static class PracticeEnemies
{
    /// <summary>Each key's enemies, at spots relative to the fighter, who faces -x: spread in depth a few steps behind him.</summary>
    static readonly (string Key, (string Template, Vector3 Offset)[] Spots)[] Groups =
    [
        ("E", [(EnemyTemplates.Thug, new(3.5f, 0f, 1.4f)), (EnemyTemplates.Punk, new(4.5f, 0f, -1.5f)), (EnemyTemplates.Brawler, new(5.2f, 0f, 0.2f))]),
        ("Z", [(EnemyTemplates.Slinger, new(4.8f, 0f, 0f))]),
        ("X", [(EnemyTemplates.Dodger, new(3f, 0f, -0.6f))]),
        ("C", [(EnemyTemplates.Hulk, new(4f, 0f, 0.8f))]),
    ];

    public static void Place(Vector3 fighterStart)
    {
        foreach (var (key, spots) in Groups)
        {
            var group = new GameObject("Practice Enemies " + key);
            group.SetActive(false);
            var names = new string[spots.Length];
            var at = new Vector3[spots.Length];
            for (var i = 0; i < spots.Length; i++) (names[i], at[i]) = (spots[i].Template, fighterStart + spots[i].Offset);
            new GameObject("Practice Enemy Switch " + key).AddComponent<PracticeEnemySwitch>(s =>
            {
                s.Key = key;
                s.Group = group;
                s.Enemies = names;
                s.Spots = at;
            });
        }
    }
}
