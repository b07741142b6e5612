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

    public int WeaponNoToEquip;
    /// <summary>The hand models by weapon number; entry 0 is not a weapon.</summary>
    public GameObject?[] WeaponsObject = Array.Empty<GameObject?>();
    public AudioClip[] PlayerVoiceNotes = Array.Empty<AudioClip>();
    public AudioSource? AudioSource;
    /// <summary>Per weapon number: the extra damage of a blow at damage step 1, and the uses per stability step.</summary>
    public int[] BaseDamage = Array.Empty<int>();
    public int[] UsesPerStep = Array.Empty<int>();

    public int BlowBonus;
    public int UsesLeft;
    public int Spares;
    int _usesEach;
    GameObject? _shown;

    /// <summary>True while the weapon is in his hand.</summary>
    public bool IsShown => _shown is { ActiveSelf: true };

    FighterState? _unit;

    protected override void Start()
    {
        _unit = GetComponentInParent<FighterState>();
        AudioSource = GetComponentInParent<AudioSource>();
        var n = WeaponNoToEquip = GameData.Instance.WeaponSelected;
        foreach (var model in WeaponsObject) model?.SetActive(false);
        BlowBonus = At(BaseDamage, n) + Step(n, "damage") - 1;
        _usesEach = UsesLeft = At(UsesPerStep, n) * Step(n, "stability");
        Spares = Step(n, "clipsize") - 1;
    }

    static int Step(int n, string attribute) => Math.Max(1, Settings.GetInt(StoreKeys.WeaponAttribute(n, attribute), 1));
    static int At(int[] values, int n) => n >= 0 && n < values.Length ? values[n] : 0;

    public void Show_Weapon()
    {
        if (UsesLeft <= 0 || WeaponNoToEquip < 0 || WeaponNoToEquip >= WeaponsObject.Length) return;
        _shown = WeaponsObject[WeaponNoToEquip];
        _shown?.SetActive(true);
    }

    public void Hide_Weapon()
    {
        _shown?.SetActive(false);
        _shown = null;
    }

    // a blow cut short (a hit taken, a grab) never reaches its clip's end: the weapon goes as the punch does
    protected override void LateUpdate()
    {
        if (_shown != null && _unit is { CurrentState: not UnitState.PUNCH }) Hide_Weapon();
    }

    /// <summary>A blow struck with the weapon landed: one use spent; the last one breaks it and a spare takes over.</summary>
    public void Struck()
    {
        if (--UsesLeft > 0) return;
        GlobalAudioPlayer.PlaySFX(BreakSound);
        Hide_Weapon();
        if (Spares <= 0) return;
        Spares--;
        UsesLeft = _usesEach;
    }

    public void PlayerVoiceWaveEnd()
    {
        if (AudioSource == null || PlayerVoiceNotes.Length == 0) return;
        var clip = PlayerVoiceNotes[Random.Range(0, PlayerVoiceNotes.Length)];
        AudioSource.PlayOneShot(clip, 1f);
        Runtime.Trace.Sound(clip.Name, SoundKind.Voice, AudioSource.IsActiveAndEnabled && !AudioSource.Mute);
    }
}
