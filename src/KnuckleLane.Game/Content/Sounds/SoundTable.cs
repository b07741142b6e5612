using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Content.Sounds;

/// <summary>The scene's named sounds and the template "AudioPlayer" that carries them.</summary>
public static class SoundTable
{
    public const string Template = "AudioPlayer";

    /// <summary>Name, minimum gap between positional repeats (s), loops, variants, and the volume it plays at.</summary>
    readonly record struct Row(string Name, float MinTimeBetweenCall, bool Loop, AudioClip[] Clips, float Volume = 1f);

    /// <summary>A swing that misses plays well under a blow that lands, a guard's knock under both.</summary>
    const float SwingVolume = 0.3f, BlockVolume = 0.6f;

    // made once and shared: clips never change
    static readonly Lazy<Row[]> Table = new(MakeRows, LazyThreadSafetyMode.ExecutionAndPublication);

    static Row[] Rows => Table.Value;

    static Row[] MakeRows() =>
    [
        new("FootStep", 0.25f, false, [Clip("FootStep1", () => Effects.FootStep(1f, 3)), Clip("FootStep2", () => Effects.FootStep(0.9f, 5)), Clip("FootStep3", () => Effects.FootStep(1.1f, 9))]),
        new("Jump", 0.1f, false, [Clip("Jump", () => Effects.JumpWhoosh())]),
        new("Land", 0.1f, false, [Clip("Land", () => Effects.Land())]),
        // a miss stays well under a hit, so the fight is heard by what lands
        new("Swing", 0.05f, false, [Clip("Swing1", () => Effects.Swing(13)), Clip("Swing2", () => Effects.Swing(17)), Clip("Swing3", () => Effects.Swing(19))], SwingVolume),
        // heard many times a level: three bodies and cracks, so no two blows in a row need sound alike
        new("PunchHit", 0.05f, false, [Clip("PunchHit1", () => Effects.Hit(170f, 0.14f, 3000f, 31)), Clip("PunchHit2", () => Effects.Hit(190f, 0.13f, 3400f, 33)), Clip("PunchHit3", () => Effects.Hit(155f, 0.15f, 2800f, 39))]),
        new("KickHit", 0.05f, false, [Clip("KickHit1", () => Effects.Hit(120f, 0.22f, 1800f, 35)), Clip("KickHit2", () => Effects.Hit(110f, 0.24f, 1600f, 37)), Clip("KickHit3", () => Effects.Hit(130f, 0.21f, 2000f, 43))]),
        // a finisher or knock-down: lower, longer and louder still
        new(HeavyHit, 0.05f, false, [Clip("HeavyHit1", () => Effects.HeavyHit(41)), Clip("HeavyHit2", () => Effects.HeavyHit(53))]),
        new(Fighters.FighterAttacks.ButtKickHit, 0.05f, false, [Clip("ButtKickHit", () => Effects.Boot())]),
        new("Break", 0.05f, false, [Clip("Break1", () => Effects.Break(61)), Clip("Break2", () => Effects.Break(67))]),
        new("DefendHit", 0.05f, false, [Clip("DefendHit", () => Effects.Block())], BlockVolume),
        new("Drop", 0.1f, false, [Clip("Drop", () => Effects.Hit(72f, 0.36f, 900f, 45))]),
        new("EnemyGroundPunchHit", 0.05f, false, [Clip("EnemyGroundPunchHit", () => Effects.Hit(140f, 0.2f, 2400f, 47))]),
        new("EnemyDeath", 0.2f, false, [Clip("EnemyDeath", () => Effects.Groan())]),
        new("Grab", 0.1f, false, [Clip("Grab1", () => Effects.Grab(101)), Clip("Grab2", () => Effects.Grab(103))]),
        new("Throw", 0.1f, false, [Clip("Throw1", () => Effects.Throw(107)), Clip("Throw2", () => Effects.Throw(109))]),
        new("Pickup", 0.1f, false, [Clip("Pickup1", () => Effects.Pickup(1f)), Clip("Pickup2", () => Effects.Pickup(1.06f))]),
        new("Power", 0.2f, false, [Clip("Power", () => Effects.Power())]),
        new("Heal", 0.2f, false, [Clip("Heal", () => Effects.Heal())]),
        new("BossSting", 1f, false, [Clip("BossSting", () => Effects.BossSting())]),
        new("Explosion", 0.08f, false, [Clip("Explosion1", () => Effects.Explosion(111)), Clip("Explosion2", () => Effects.Explosion(113))]),
        new("KnifeHit", 0.05f, false, [Clip("KnifeHit", () => Effects.Hit(260f, 0.12f, 6500f, 113))]),
        new("StoneHit", 0.05f, false, [Clip("StoneHit", () => Effects.Hit(95f, 0.2f, 1500f, 127))]),
        // the new kinds' own: a bottle bursting, a quick skip aside, a blow glancing off armour
        new("BottleSmash", 0.05f, false, [Clip("BottleSmash1", () => Effects.Break(131)), Clip("BottleSmash2", () => Effects.Break(137))]),
        new("SideStep", 0.1f, false, [Clip("SideStep", () => Effects.Swing(23))]),
        new("ArmourClank", 0.05f, false, [Clip("ArmourClank", () => Effects.Hit(480f, 0.16f, 7500f, 139))]),
        new("Click", 0f, false, [Clip("Click", () => Effects.Click())]),
        new(WayOn, 0.5f, false, [Clip(WayOn, () => Effects.WayOn())]),
        new(Music, 0f, true, [Groove.StreetLoop(Music, Loop)]),
        new(DocksMusic, 0f, true, [Groove.DocksLoop(DocksMusic, Loop)]),
        new(FinaleMusic, 0f, true, [Groove.FinaleLoop(FinaleMusic, Loop)]),
        new(MenuMusic, 0f, true, [Groove.MenuLoop(MenuMusic, Loop)]),
    ];

    public const string Music = "Music";
    /// <summary>The landing of a finisher or knock-down.</summary>
    public const string HeavyHit = "HeavyHit";
    /// <summary>The hand pointer's call to walk on.</summary>
    public const string WayOn = "WayOn";
    public const string DocksMusic = "MusicDocks";
    public const string FinaleMusic = "MusicFinale";
    public const string MenuMusic = "MusicMenu";

    /// <summary>The interface and announcer clips the main camera's clip player holds, made once.</summary>
    public static class Interface
    {
        static AudioClip? _click, _back, _buy, _play, _jets;
        public static AudioClip ClickClip => _click ??= Clip("click", () => Effects.Click());
        public static AudioClip BackClip => _back ??= Clip("back", () => Effects.Back());
        public static AudioClip BuyClip => _buy ??= Clip("buy", () => Effects.Buy());
        public static AudioClip PlayClip => _play ??= Clip("play", () => Effects.Play());
        public static AudioClip Jets => _jets ??= Clip("air_strike", () => Effects.JetFlyover());
    }

    /// <summary>The first clip of a row, for a source that plays it without the table (a level's music bed).</summary>
    public static AudioClip? ClipOf(string name)
    {
        foreach (var row in Rows) if (row.Name == name && row.Clips.Length > 0) return row.Clips[0];
        return null;
    }

    /// <summary>Every effect and spoken line at one loudness, below full scale; the rows' volumes set them apart.</summary>
    const float EffectLoudness = 0.16f;
    const float Ceiling = 0.9f;

    internal static float[] Leveled(float[] samples) => Synth.Level(samples, EffectLoudness, Ceiling);

    /// <summary>A clip of synthesised samples brought to the table's common loudness, made again whenever it is wanted.</summary>
    internal static AudioClip Clip(string name, Func<float[]> make) => Synth.Clip(name, () => Leveled(make()));

    /// <summary>A music loop keeps its own balance, only kept below full scale.</summary>
    static float[] Loop(float[] samples) => Synth.Level(samples, float.MaxValue, Ceiling);

    /// <summary>A fresh table: the rows keep their own play times, the clips are shared.</summary>
    public static AudioItem[] Items()
    {
        var rows = Rows;
        var items = new AudioItem[rows.Length];
        for (var i = 0; i < rows.Length; i++)
            items[i] = new AudioItem { Name = rows[i].Name, MinTimeBetweenCall = rows[i].MinTimeBetweenCall, Loop = rows[i].Loop, Clip = rows[i].Clips, Volume = rows[i].Volume };
        return items;
    }

    /// <summary>
    /// Registers the template and has the table made on another core while the game starts (the first sound
    /// looked up waits for it); the music is rendered ahead once a device plays it (<see cref="AudioSystem.RenderAhead"/>).
    /// </summary>
    public static void Register(Runtime runtime)
    {
        Task.Run(() => Rows);
        runtime.Audio.RenderAhead(() =>
        {
            foreach (var row in Rows)
                if (row.Loop) foreach (var clip in row.Clips) _ = clip.Samples.Length;
        });
        runtime.Templates.Register(Template, root =>
        {
            root.AddComponent<AudioSource>();
            root.AddComponent<AudioPlayer>(p => p.AudioList = Items());
        });
    }
}
