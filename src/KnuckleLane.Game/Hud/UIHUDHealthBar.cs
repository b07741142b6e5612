using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Game.Hud;

/// <summary>
/// A health bar that follows the health changes of every unit: the player's bar shows the fighter, an enemy
/// bar shows the enemy last struck, with its name, and hides 2 s after that enemy falls.
/// </summary>
public sealed class UIHUDHealthBar : Component
{
    public Text? NameField;
    public Image? PlayerPortrait;
    public Slider? HpSlider;
    public bool IsPlayer;
    /// <summary>The enemy whose health the bar shows now; null while it shows none.</summary>
    public GameObject? ShownUnit;

    protected override void OnEnable() => HealthSystem.OnHealthChange += UpdateHealth;
    protected override void OnDisable() => HealthSystem.OnHealthChange -= UpdateHealth;

    protected override void Start()
    {
        if (!IsPlayer) Invoke(nameof(HideOnDestroy), Time.DeltaTime);
        else if (PlayerPortrait != null) SetPlayerPortraitAndName();
    }

    public void SetPlayerPortraitAndName()
    {
        var health = GameObject.FindWithTag("Player")?.GetComponent<HealthSystem>();
        if (health == null) return;
        if (PlayerPortrait != null) PlayerPortrait.Picture = health.HUDPortrait;
        if (NameField != null) NameField.Value = health.PlayerName ?? "";
    }

    public void UpdateHealth(float percentage, GameObject unit)
    {
        if (unit.CompareTag("Player"))
        {
            if (IsPlayer && HpSlider != null) HpSlider.Value = percentage;
            return;
        }
        // a fallen enemy is re-tagged before its last health change arrives, so "dead" still counts as an enemy here
        if (IsPlayer || !(unit.CompareTag("Enemy") || unit.CompareTag("dead")) || HpSlider == null) return;
        // a unit reports its full health when it starts, before it has its name: the bar stays with the one struck
        if (percentage >= 1f) return;
        HpSlider.GameObject.SetActive(true);
        HpSlider.Value = percentage;
        ShownUnit = unit;
        if (NameField != null) NameField.Value = unit.GetComponent<EnemyUnit>()?.EnemyName ?? "";
        if (percentage == 0f) Invoke(nameof(HideOnDestroy), 2f);
    }

    public void HideOnDestroy()
    {
        HpSlider?.GameObject.SetActive(false);
        ShownUnit = null;
        if (NameField != null) NameField.Value = "";
    }
}
