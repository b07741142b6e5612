using KnuckleLane.Engine;

namespace KnuckleLane.Game.Core;

/// <summary>Hit points of a unit, clamped to 0..MaxHp, and the "Death" signal at 0.</summary>
public sealed class HealthSystem : Component
{
    public int MaxHp = 20;
    public int CurrentHp = 20;
    public bool invulnerable;
    public string? HUDPortrait;
    public string? PlayerName;
    /// <summary>Set the first time an enemy's health falls below 20 %.</summary>
    public bool _once;
    public Component? Enemy_Wave_System_Script;
    public GameObject? Health_Bar;
    public float currentHp_Float;
    public float maxHp_Float;

    const int FirstLevelEnemyHp = 10;

    /// <summary>Raised with the health fraction (0..1) and the unit whenever a unit's health is touched.</summary>
    public static event Action<float, GameObject>? onHealthChange;

    internal static void ResetListeners() => onHealthChange = null;

    float Fraction => MaxHp > 0 ? (float)CurrentHp / MaxHp : 0f;

    protected override void Start()
    {
        // the first level's enemies all go down alike, whatever they were made with
        if (CompareTag("Enemy") && GameData.Instance.level_no == 1) MaxHp = CurrentHp = FirstLevelEnemyHp;
        onHealthChange?.Invoke(Fraction, GameObject);
        if (CompareTag("Player")) Health_Bar = GameObject.FindWithTag("health_bar");
    }

    bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public void SubstractHealth(int damage)
    {
        if (!invulnerable)
        {
            CurrentHp = Math.Clamp(CurrentHp - damage, 0, MaxHp);
            if (CurrentHp == 0)
            {
                // re-tagged first, so searches for "Enemy" made while handling the death no longer find it
                if (CompareTag("Enemy")) Tag = "dead";
                GameObject.SendMessage("Death");
            }
        }
        currentHp_Float = CurrentHp;
        maxHp_Float = MaxHp;
        RefreshBar();
        if (CompareTag("Enemy") && CurrentHp * 100f / MaxHp < 20f && !_once) _once = true;
        onHealthChange?.Invoke(Fraction, GameObject);
    }

    public void AddHealth(int amount)
    {
        CurrentHp = Math.Clamp(CurrentHp + amount, 0, MaxHp);
        RefreshBar();
        onHealthChange?.Invoke(Fraction, GameObject);
    }

    public bool isDead() => CurrentHp == 0;

    void RefreshBar()
    {
        if (!CompareTag("Player")) return;
        // the in-play panel is hidden behind the start panel when the fighter starts: look again once it shows
        if (!Health_Bar.Exists()) Health_Bar = GameObject.FindWithTag("health_bar");
        if (!Health_Bar.Exists()) return;
        var image = Health_Bar!.GetComponent<Image>();
        if (image != null) image.FillAmount = Fraction;
    }
}
