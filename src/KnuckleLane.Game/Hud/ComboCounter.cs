using System.Globalization;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Hud;

/// <summary>
/// Counts the fighter's blows landed in a row, each within <see cref="window"/> seconds of the one before and none
/// taken between, and shows the count (its label carries the word for hits) with a pop from the second on; keeps the
/// best chain of the level.
/// </summary>
public sealed class ComboCounter : Component
{
    public float window = 1.5f;
    public Text? label;
    /// <summary>Where the results show the best chain.</summary>
    public Text? best_label;
    public int hits;
    public int best;
    float _lastHit = float.NegativeInfinity;
    float _playerHealth = 1f;

    protected override void OnEnable() => HealthSystem.onHealthChange += OnHealth;
    protected override void OnDisable() => HealthSystem.onHealthChange -= OnHealth;

    void OnHealth(float fraction, GameObject unit)
    {
        if (unit.CompareTag("Player"))
        {
            // a blow taken breaks the chain; a kit that heals does not
            if (fraction < _playerHealth) Break();
            _playerHealth = fraction;
            return;
        }
        // enemies report full health as they come on; anything less is a blow landed
        if (fraction >= 1f || !(unit.CompareTag("Enemy") || unit.CompareTag("dead"))) return;
        hits = Time.Now - _lastHit <= window ? hits + 1 : 1;
        _lastHit = Time.Now;
        if (hits > best)
        {
            best = hits;
            if (best_label != null) best_label.Value = best.ToString(CultureInfo.InvariantCulture);
        }
        if (hits < 2) return;
        if (Runtime.Trace.Enabled)
            Runtime.Trace.Begin("combo").Obj("unit", GameObject.FindWithTag("Player")).Int("hits", hits).End();
        if (label == null) return;
        label.Value = hits.ToString(CultureInfo.InvariantCulture);
        label.GameObject.SetActive(false);
        label.GameObject.SetActive(true);
    }

    void Break()
    {
        hits = 0;
        _lastHit = float.NegativeInfinity;
        label?.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (hits > 0 && Time.Now - _lastHit > window) Break();
    }
}
