using KnuckleLane.Engine;

namespace KnuckleLane.Game.Core;

/// <summary>Hit points of a unit, clamped to 0..MaxHp, and the "Death" signal at 0.</summary>
public sealed class HealthSystem : Component
{
    public int MaxHp = 20;
    public int CurrentHp = 20;
    public bool Invulnerable;
    public string? HUDPortrait;
    public string? PlayerName;
    /// <summary>Set the first time an enemy's health falls below 20 %.</summary>
    public bool Once;
    public GameObject? HealthBar;

    const int FirstLevelEnemyHp = 10;

    /// <summary>Raised with the health fraction (0..1) and the unit whenever a unit's health is touched.</summary>
    public static event Action<float, GameObject>? OnHealthChange;

    internal static void ResetListeners() => OnHealthChange = null;

    static HealthSystem() => ProcessWideState.Register(ResetListeners);

    float Fraction => MaxHp > 0 ? (float)CurrentHp / MaxHp : 0f;

    protected override void Start()
    {
        // the first level's enemies all go down alike, whatever they were made with
        if (CompareTag("Enemy") && GameData.Instance.LevelNo == 1) MaxHp = CurrentHp = FirstLevelEnemyHp;
        OnHealthChange?.Invoke(Fraction, GameObject);
        if (CompareTag("Player")) HealthBar = GameObject.FindWithTag("health_bar");
    }

    bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public void SubtractHealth(int damage)
    {
        if (!Invulnerable)
        {
            CurrentHp = Math.Clamp(CurrentHp - damage, 0, MaxHp);
            if (CurrentHp == 0)
            {
                // re-tagged first, so searches for "Enemy" made while handling the death no longer find it
                if (CompareTag("Enemy")) Tag = "dead";
                GameObject.SendMessage(UnitMessages.Death);
            }
        }
        RefreshBar();
        if (CompareTag("Enemy") && CurrentHp * 100f / MaxHp < 20f && !Once) Once = true;
        OnHealthChange?.Invoke(Fraction, GameObject);
    }

    public void AddHealth(int amount)
    {
        CurrentHp = Math.Clamp(CurrentHp + amount, 0, MaxHp);
        RefreshBar();
        OnHealthChange?.Invoke(Fraction, GameObject);
    }

    public bool IsDead => CurrentHp == 0;

    void RefreshBar()
    {
        if (!CompareTag("Player")) return;
        // the in-play panel is hidden behind the start panel when the fighter starts: look again once it shows
        if (!HealthBar.Exists()) HealthBar = GameObject.FindWithTag("health_bar");
        if (!HealthBar.Exists()) return;
        var image = HealthBar!.GetComponent<Image>();
        if (image != null) image.FillAmount = Fraction;
    }
}
