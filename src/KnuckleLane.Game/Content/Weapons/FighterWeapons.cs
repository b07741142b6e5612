/*
 * Hangs a hidden model of each catalogue weapon on the fighter's right hand, then gives a
 * CarriedWeapon those models with their damage and uses.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Content.Sounds;

namespace KnuckleLane.Game.Content.Weapons;

/// <summary>Every weapon's hand model in the fighter's right hand, hidden, and the holder that shows the chosen one.</summary>
public static class FighterWeapons
{
    public static void Equip(GameObject root, GameObject model)
    {
        var hand = model.Transform.FindDeep(FighterJoints.Of(FighterJoints.Hand, Side.Right));
        // A model without this joint gets no weapons and no CarriedWeapon.
        if (hand == null) return;
        var all = WeaponCatalog.All;
        var models = new GameObject?[all.Length];
        var damage = new int[all.Length];
        var uses = new int[all.Length];
        // Catalogue entry 0 is null, so slot 0 stays empty and the arrays keep the catalogue's
        // numbering: index 3 is the bat in each.
        for (var n = 1; n < all.Length; n++)
        {
            models[n] = WeaponCatalog.HandModel(hand, n);
            models[n]!.SetActive(false);
            damage[n] = all[n]!.Damage;
            uses[n] = all[n]!.Uses;
        }
        if (root.GetComponent<AudioSource>() == null) root.AddComponent<AudioSource>();
        model.AddComponent<CarriedWeapon>(w =>
        {
            w.WeaponsObject = models;
            w.Tuning = new CarriedWeaponTuning { BaseDamage = damage, UsesPerStep = uses, PlayerVoiceNotes = FighterVoice.WaveEnd };
        });
    }
}
