using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Game.Content.Enemies;

/// <summary>
/// Each boss on call in the practice scene, behind the fighter's start like the sparring enemies: the number keys
/// 1 to 5 call one in and send it off again, and the list of them stands on screen.
/// </summary>
public static class PracticeBosses
{
    /// <summary>The key that calls each boss, by the keyboard's names, and the key's label on screen.</summary>
    public static readonly (string Key, string Label, string Boss)[] Calls =
    [
        ("One", "1", BossTemplates.Bull),
        ("Two", "2", BossTemplates.Docker),
        ("Three", "3", BossTemplates.Foreman),
        ("Four", "4", BossTemplates.Viper),
        ("Five", "5", BossTemplates.Leader),
    ];

    /// <summary>The first boss comes in this far behind the fighter, clear of the sparring enemies; the next ones beside it.</summary>
    static readonly Vector3 Spot = new(6.5f, 0f, -1.6f);
    static readonly Vector3 Beside = new(0.8f, 0f, 0.8f);

    public static void Place(Vector3 fighterStart)
    {
        for (var i = 0; i < Calls.Length; i++)
        {
            var (key, _, boss) = Calls[i];
            var group = new GameObject("Practice Boss " + key);
            group.SetActive(false);
            new GameObject("Practice Boss Switch " + key).AddComponent<PracticeEnemySwitch>(s =>
            {
                s.Key = key;
                s.Group = group;
                s.Enemies = [boss];
                s.Spots = [fighterStart + Spot + Beside * i];
            });
        }
    }
}
