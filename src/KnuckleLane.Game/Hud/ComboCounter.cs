using System.Globalization;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Hud;

/// <summary>
/// Counts the fighter's blows landed in a row, each within <see cref="Window"/> seconds of the one before and none
/// taken between, and shows the count (its label carries the word for hits) with a pop from the second on; keeps the
/// best chain of the level.
/// </summary>
public sealed class ComboCounter : Component
{
    public float Window = 1.5f;
    public Text? Label;
    /// <summary>Where the results show the best chain.</summary>
    public Text? BestLabel;
    public int Hits;
    public int Best;
    float _lastHit = float.NegativeInfinity;
    float _playerHealth = 1f;

    protected override void OnEnable() => HealthSystem.OnHealthChange += OnHealth;
    protected override void OnDisable() => HealthSystem.OnHealthChange -= OnHealth;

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
        Hits = Time.Now - _lastHit <= Window ? Hits + 1 : 1;
        _lastHit = Time.Now;
        if (Hits > Best)
        {
            Best = Hits;
            if (BestLabel != null) BestLabel.Value = Best.ToString(CultureInfo.InvariantCulture);
        }
        if (Hits < 2) return;
        if (Runtime.Trace.Enabled)
            Runtime.Trace.Begin("combo").Object("unit", GameObject.FindWithTag("Player")).Int("hits", Hits).End();
        if (Label == null) return;
        Label.Value = Hits.ToString(CultureInfo.InvariantCulture);
        Label.GameObject.SetActive(false);
        Label.GameObject.SetActive(true);
    }

    void Break()
    {
        Hits = 0;
        _lastHit = float.NegativeInfinity;
        Label?.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (Hits > 0 && Time.Now - _lastHit > Window) Break();
    }
}
