/*
 * Fixes the names and order of the interface words: WordFile checks a language's file against them
 * entry by entry, and TranslatedText turns a widget's key into an index into that language's
 * table.
 */
namespace KnuckleLane.Game.Localization;

/// <summary>The interface word keys; a key's value is the index of its word in every word table.</summary>
public enum WordKey
{
    /// <summary>
    /// Values count up from 0, so Play is 2 and must key the third word line of a file.
    /// </summary>
    RateUs, MoreGames, Play, Start, Settings, Store, Sound, Music, Airstrike, Medic, Coins, Buy, Upgrade, Clip,
    zoom, damage, weaponselection, characterselection, loading, taptostart, Gamepause, next, home, restart, exit,
    quit, LevelFailed, LevelCompleted, RateUsForFutureUpdates, Share, ShareUs, Coinsareaddedtoyourtotalcoins,
    /// <summary>
    /// Keys match by exact spelling and case; renaming Succes only here makes the word files refuse
    /// to load.
    /// </summary>
    YourCoinsAreDoubledNow, Victory, Succes, OUtOfCoins, NotEnoughCoins, Retry, Continue, Pack, back, Download,
    Privacy, Options, Enable, Disable, LevelSelection, Equip, Equiped, Grenade, Sensitivity, close, Ok, Resume,
    EnemiesKilled, Headshots, CoinsEarned, WeaponUpgrade, Yes, No, Agree, Get, Rocket, open, pack1, pack3, pack5,
    cluster1, cluster3, cluster5, Objectives, Health, Power, Deffence, Unlocklevel, lockedlevel, Level, languages,
    DoYouEnjoytheGame, ON, OFF, CoinsShop, ClipSize, Stability, Done, LikeUsOnFacebook,
    ShareThisGameWithYourFriends, Purchase, Bundle1, Bundle3, Bundle5, ItemShop, Properties,
    /// <summary>
    /// A key appended here needs a last line in each word file, since a differing count throws.
    /// </summary>
    IncreaseYourHealthPower, useRocketToDeferEnemies, youLostTryAgain
}
