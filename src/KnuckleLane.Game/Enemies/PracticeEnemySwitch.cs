using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Enemies;

/// <summary>
/// Practice sparring partners, off at first: a key switches them on and off. Switching on brings back anyone who
/// fell, each on their own spot, and deals the tactics as a wave start does.
/// </summary>
public sealed class PracticeEnemySwitch : Component
{
    public string Key = "E";
    /// <summary>The inactive holder the enemies live under while they are off.</summary>
    public GameObject? Group;
    public string[] Enemies = Array.Empty<string>();
    public Vector3[] Spots = Array.Empty<Vector3>();

    GameObject?[] _placed = Array.Empty<GameObject?>();

    protected override void Start()
    {
        _placed = new GameObject?[Math.Min(Enemies.Length, Spots.Length)];
        if (Group == null) Log.Error("the practice enemies have no group to live in", GameObject);
    }

    protected override void Update()
    {
        if (Group == null || !Runtime.Input.WasKeyPressed(Key)) return;
        var on = !Group.ActiveSelf;
        if (on) Refill(Group.Transform);
        Group.SetActive(on);
        if (on) Invoke(nameof(DealTactics), 0.1f);
    }

    void Refill(Transform group)
    {
        for (var i = 0; i < _placed.Length; i++)
        {
            var enemy = _placed[i];
            if (enemy.Exists() && enemy!.GetComponent<EnemyUnit>() is { IsDead: false }) continue;
            GameObject.Destroy(enemy);
            _placed[i] = Runtime.Instantiate(Enemies[i], Spots[i], Quaternion.Identity, group);
        }
    }

    public void DealTactics() => EnemyManager.SetEnemyTactics();
}
