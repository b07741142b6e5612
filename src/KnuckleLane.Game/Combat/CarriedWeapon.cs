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

    public int weapon_no_to_equip;
    /// <summary>The hand models by weapon number; entry 0 is not a weapon.</summary>
    public GameObject?[] weapons_obj = Array.Empty<GameObject?>();
    public AudioClip[] PlayerVoiceNotes = Array.Empty<AudioClip>();
    public AudioSource? m_audioSource;
    /// <summary>Per weapon number: the extra damage of a blow at damage step 1, and the uses per stability step.</summary>
    public int[] base_damage = Array.Empty<int>();
    public int[] uses_per_step = Array.Empty<int>();

    public int blow_bonus;
    public int uses_left;
    public int spares;
    int _usesEach;
    GameObject? _shown;

    /// <summary>True while the weapon is in his hand.</summary>
    public bool IsShown => _shown is { ActiveSelf: true };

    FighterState? _unit;

    protected override void Start()
    {
        _unit = GetComponentInParent<FighterState>();
        m_audioSource = GetComponentInParent<AudioSource>();
        var n = weapon_no_to_equip = GameData.Instance.weapon_selected;
        foreach (var model in weapons_obj) model?.SetActive(false);
        blow_bonus = At(base_damage, n) + Step(n, "damage") - 1;
        _usesEach = uses_left = At(uses_per_step, n) * Step(n, "stability");
        spares = Step(n, "clipsize") - 1;
    }

    static int Step(int n, string attribute) => Math.Max(1, Settings.GetInt(StoreKeys.weapon_attribute(n, attribute), 1));
    static int At(int[] values, int n) => n >= 0 && n < values.Length ? values[n] : 0;

    public void Show_Weapon()
    {
        if (uses_left <= 0 || weapon_no_to_equip < 0 || weapon_no_to_equip >= weapons_obj.Length) return;
        _shown = weapons_obj[weapon_no_to_equip];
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
        if (_shown != null && _unit is { currentState: not UNITSTATE.PUNCH }) Hide_Weapon();
    }

    /// <summary>A blow struck with the weapon landed: one use spent; the last one breaks it and a spare takes over.</summary>
    public void Struck()
    {
        if (--uses_left > 0) return;
        GlobalAudioPlayer.PlaySFX(BreakSound);
        Hide_Weapon();
        if (spares <= 0) return;
        spares--;
        uses_left = _usesEach;
    }

    public void Player_Voice_WaveEnd()
    {
        if (m_audioSource == null || PlayerVoiceNotes.Length == 0) return;
        var clip = PlayerVoiceNotes[Random.Range(0, PlayerVoiceNotes.Length)];
        m_audioSource.PlayOneShot(clip, 1f);
        Runtime.Trace.Sound(clip.Name, SoundKind.Voice, m_audioSource.IsActiveAndEnabled && !m_audioSource.Mute);
    }
}
