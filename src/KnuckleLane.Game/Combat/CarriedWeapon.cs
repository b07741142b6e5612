using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Combat;

/// <summary>
/// The weapon the fighter carries in from the menu: in his hand while his clips show it, and the wave-end shout.
/// Its upgrades count in the fight: each damage step adds to a blow struck with it, each stability step adds uses
/// before it breaks, and each clip-size step above the first is a spare that takes over when it breaks.
/// </summary>
public sealed class CarriedWeapon : Component
{
    public const string BreakSound = "Break";

    /// <summary>The hand models by weapon number; entry 0 is not a weapon.</summary>
    public GameObject?[] WeaponsObject = Array.Empty<GameObject?>();
    public CarriedWeaponTuning Tuning { get; set; } = new();

    /// <summary>The extra damage of a blow struck with it.</summary>
    public int BlowBonus { get; private set; }
    public int UsesLeft { get; internal set; }
    /// <summary>Spare weapons left to take over when this one breaks.</summary>
    public int Spares { get; private set; }
    int _weaponNoToEquip;
    int _usesEach;
    GameObject? _shown;
    FighterState? _unit;
    AudioSource? _audioSource;

    /// <summary>True while the weapon is in his hand.</summary>
    public bool IsShown => _shown is { ActiveSelf: true };

    protected override void Start()
    {
        _unit = GetComponentInParent<FighterState>();
        _audioSource = GetComponentInParent<AudioSource>();
        var n = _weaponNoToEquip = GameData.Instance.WeaponSelected;
        foreach (var model in WeaponsObject) model?.SetActive(false);
        BlowBonus = At(Tuning.BaseDamage, n) + Step(n, "damage") - 1;
        _usesEach = UsesLeft = At(Tuning.UsesPerStep, n) * Step(n, "stability");
        Spares = Step(n, "clipsize") - 1;
    }

    static int Step(int n, string attribute) => Math.Max(1, Settings.GetInt(StoreKeys.WeaponAttribute(n, attribute), 1));
    static int At(int[] values, int n) => n >= 0 && n < values.Length ? values[n] : 0;

    /// <summary>Clip event at an armed blow's start: the chosen weapon, while it has uses left, shows in the hand.</summary>
    [Receives(CombatClipEvents.ShowWeapon)]
    public void ShowWeapon()
    {
        if (UsesLeft <= 0 || _weaponNoToEquip < 0 || _weaponNoToEquip >= WeaponsObject.Length) return;
        _shown = WeaponsObject[_weaponNoToEquip];
        _shown?.SetActive(true);
    }

    /// <summary>Clip event at an armed blow's end, and as the blow is cut short or the weapon breaks: the weapon goes.</summary>
    [Receives(CombatClipEvents.HideWeapon)]
    public void HideWeapon()
    {
        _shown?.SetActive(false);
        _shown = null;
    }

    // a blow cut short (a hit taken, a grab) never reaches its clip's end: the weapon goes as the punch does
    protected override void LateUpdate()
    {
        if (_shown != null && _unit is { CurrentState: not UnitState.PUNCH }) HideWeapon();
    }

    /// <summary>A blow struck with the weapon landed: one use spent; the last one breaks it and a spare takes over.</summary>
    public void Struck()
    {
        if (--UsesLeft > 0) return;
        GlobalAudioPlayer.PlaySFX(BreakSound);
        HideWeapon();
        if (Spares <= 0) return;
        Spares--;
        UsesLeft = _usesEach;
    }

    public void PlayerVoiceWaveEnd()
    {
        var notes = Tuning.PlayerVoiceNotes;
        if (_audioSource == null || notes.Length == 0) return;
        SoundMixer.PlayEffect(_audioSource, notes[Random.Range(0, notes.Length)], SoundKind.Voice);
    }
}
