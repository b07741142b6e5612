using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Localization;
using KnuckleLane.Game.Menus;
using static KnuckleLane.Game.Content.Ui.UiBuild;
using static KnuckleLane.Game.Content.Ui.Widgets;

namespace KnuckleLane.Game.Content.Ui;

/// <summary>The level's interface: the in-play HUD, the start panel over the frozen level, the hints and the fade.</summary>
public static class LevelPanels
{
    public const string StartButton = "start_button";

    static readonly Color GrabAccent = new(0.55f, 0.9f, 0.6f);
    static readonly Color PowerAccent = new(1f, 0.85f, 0.3f);

    /// <summary>
    /// Beside the standard buttons, on along the bottom row: the grab (pressed again on the enemy in the grip it
    /// strikes), the magic kick, the one-button attack and the power-kill dash, a finisher for the last enemy standing.
    /// </summary>
    public static readonly ControlsPanel.ActionButton[] LevelButtons =
    [
        new(AttackNames.GrabOpener, "", GrabAccent, new(-646f, 72f), 80f, "GRAB"),
        new(AttackNames.MagicKick, "", PowerAccent, new(-736f, 72f), 80f, "MAGIC"),
        new(AttackNames.OneButton, "", new(0.8f, 0.8f, 0.95f), new(-826f, 72f), 80f, "AUTO"),
        new(AttackNames.PowerKillDash, "", PowerAccent, new(-916f, 72f), 80f, "FINISH"),
        new(AttackNames.BackAttack, "", new(0.95f, 0.6f, 0.35f), new(-736f, 162f), 80f, "BACK"),
    ];

    /// <summary>The level's canvas (tagged "ingamegui") with the HUD's parts, its in-play panel and the controls on it.</summary>
    public static (GameObject Canvas, HudParts Hud, GameObject Panel, GameObject Controls) InPlay(ReadOnlySpan<ControlsPanel.ActionButton> extras)
    {
        var canvas = new GameObject("Canvas") { Tag = "ingamegui" };
        canvas.AddComponent<Canvas>();
        Widgets.Navigable(canvas);
        var parts = HudParts.AddTo(canvas);
        var panel = Hud(canvas.Transform, parts);
        var controls = ControlsPanel.Build(panel.Transform, extras);
        parts.Controls.Setup = new()
        {
            InPlayPanel = panel,
            Controls = controls,
            // the timed powers' buttons go with the action buttons while a grab holds the controls
            ActionButtons = [.. ControlsPanel.ActionButtons(controls), .. TimedPowerButtons(panel)],
            JoystickRing = controls.Transform.FindDeep("Joy_stick")?.GameObject,
            Joystick = controls.GetComponentInChildren<FloatingJoystick>(includeInactive: true),
        };
        return (canvas, parts, panel, controls);
    }

    /// <summary>The in-play panel with the clock, the bars, the item counters and the power buttons, wired into the HUD's parts.</summary>
    public static GameObject Hud(Transform canvas, HudParts parts)
    {
        var hud = Cover("ingame_panel", canvas);
        // the fight's keys play the level: its buttons are the mouse's
        hud.GameObject.AddComponent<NoMenuFocus>();

        var clockPlate = Rect("clock", hud.Transform, new(0.5f, 1f), new(0f, -44f), new(150f, 56f));
        clockPlate.GameObject.AddComponent<Image>(i => { i.Picture = PanelPictures.Plate; i.RaycastTarget = false; });
        var clock = Label(clockPlate.Transform, "time", "00:00", 30f, Soft, new(0.5f, 0.5f), Vector2.Zero, new(150f, 56f));

        var bar = Rect("level_progress", hud.Transform, new(0.5f, 1f), new(0f, -86f), new(260f, 12f));
        bar.GameObject.AddComponent<Image>(i => { i.Color = new(0f, 0f, 0f, 0.55f); i.RaycastTarget = false; });
        var fill = Cover("level_bar", bar.Transform);
        fill.GameObject.Tag = "level_bar";
        fill.GameObject.AddComponent<Image>(i => { i.Color = Gold; i.Fill = FillMethod.Horizontal; i.FillAmount = 0f; i.RaycastTarget = false; });

        PlayerBar(hud.Transform);
        EnemyBar(hud.Transform);

        var power = Counter(hud.Transform, "power_button", "POWER", -330f, parts.Powers.InstantPowerButtonPressed, c => c.Translate(WordKey.Power));
        // the fire storm is only offered well away from the wave fence and the start
        power.Transform.Parent!.GameObject.AddComponent<PowerPunchGate>(g => g.Text = power.GameObject);
        var medic = Counter(hud.Transform, "medic_button", "MEDICKIT", -200f, parts.Powers.MedicPressed, c => c.Translate(WordKey.Medic));
        var kicks = Counter(hud.Transform, "butt_kick_button", "KICKS", -70f, null, c => c.Translate("butt_kicks"));
        ActionPlate(kicks.Transform.Parent!.GameObject, AttackNames.ButtKick);
        Widgets.IconButton(hud.Transform, "pause_button", MenuIcons.Pause, "", new(0.5f, 1f), new(122f, -44f), parts.Pause.GamePause, 60f);

        // what each power does in the fight is ours: the freeze holds the enemies still, the sword slashes those in front
        var freeze = hud.GameObject.AddComponent<TimeFreezePower>();
        var sword = hud.GameObject.AddComponent<SwordPower>();
        var powers = parts.Powers;
        var freezeOverlay = TimedPower<TimeFreezeCountdown>(hud.Transform, TimedPowerNames[0], "FREEZE", MenuIcons.Freeze, new(-92f, 530f),
            () => { powers.StartFreezeCooldown(); freeze.Freeze(); }, TimeFreezeCountdown.LabelTag);
        var swordOverlay = TimedPower<TimeControllerSwordAttack>(hud.Transform, TimedPowerNames[1], "SWORD", MenuIcons.Sword, new(-214f, 530f),
            () => { powers.StartSwordCooldown(); sword.Strike(); }, TimeControllerSwordAttack.LabelTag);
        powers.Setup = powers.Setup with { FreezeOverlay = freezeOverlay, SwordOverlay = swordOverlay };

        parts.Counters.Setup = new() { Clock = clock, PowerCount = power, MedicCount = medic, ButtKickCount = kicks };
        return hud.GameObject;
    }

    static readonly Color Health = new(0.38f, 0.9f, 0.42f);
    static readonly Color EnemyHealth = new(0.95f, 0.3f, 0.25f);

    /// <summary>Top left: the fighter's bar, an image filled by the fighter's health (tagged "health_bar").</summary>
    static void PlayerBar(Transform hud)
    {
        var plate = Rect("player_health", hud, new(0f, 1f), new(236f, -44f), new(340f, 56f));
        plate.GameObject.AddComponent<Image>(i => { i.Picture = PanelPictures.Plate; i.RaycastTarget = false; });
        // from the portrait's edge on, so the portrait never covers the name's first letters
        var name = Label(plate.Transform, "name", "YOU", 17f, Gold, new(0f, 1f), new(134f, -14f), new(164f, 22f));
        name.Alignment = TextAlignment.MiddleLeft;
        var portrait = Rect("portrait", plate.Transform, new(0f, 0.5f), new(4f, 0f), new(76f, 76f));
        portrait.GameObject.AddComponent<Image>(i => { i.Picture = ControlPictures.Button; i.RaycastTarget = false; });
        var face = Rect("face", portrait.Transform, new(0.5f, 0.5f), Vector2.Zero, new(64f, 64f));
        face.GameObject.AddComponent<Image>(i => i.RaycastTarget = false);
        face.GameObject.AddComponent<FighterPortrait>(p =>
        {
            p.PlayersImages = Portraits.ByFighter;
            p.PlayersNames = Fighters.FighterProfile.Names;
            p.PlayerNameText = name;
        });
        var back = Rect("back", plate.Transform, new(0.5f, 0f), new(24f, 18f), new(272f, 14f));
        back.GameObject.AddComponent<Image>(i => { i.Color = new(0f, 0f, 0f, 0.6f); i.RaycastTarget = false; });
        var fill = Cover("health_bar", back.Transform);
        fill.GameObject.Tag = "health_bar";
        fill.GameObject.AddComponent<Image>(i => { i.Color = Health; i.Fill = FillMethod.Horizontal; i.RaycastTarget = false; });
        plate.GameObject.AddComponent<UIHUDHealthBar>(b => { b.IsPlayer = true; b.NameField = name; });
    }

    /// <summary>Under the player's: the bar of the enemy last struck on its plate, with its name; hidden until it is struck.</summary>
    static void EnemyBar(Transform hud)
    {
        var holder = Rect("enemy_health", hud, new(0f, 1f), new(236f, -100f), new(320f, 48f));
        // the plate carries the slider, so it hides with the bar
        var slider = Cover("bar", holder.Transform);
        slider.GameObject.AddComponent<Image>(i => { i.Picture = PanelPictures.Plate; i.RaycastTarget = false; });
        var name = Label(slider.Transform, "name", "", 17f, Soft, new(0.5f, 1f), new(0f, -14f), new(296f, 22f));
        // inside the plate's rounded ends
        var track = Rect("track", slider.Transform, new(0.5f, 0f), new(0f, 12f), new(280f, 10f));
        track.GameObject.AddComponent<Image>(i => { i.Color = new(0f, 0f, 0f, 0.6f); i.RaycastTarget = false; });
        var fill = Cover("fill", track.Transform);
        fill.GameObject.AddComponent<Image>(i => { i.Color = EnemyHealth; i.RaycastTarget = false; });
        var s = slider.GameObject.AddComponent<Slider>(x => { x.Interactable = false; x.FillRect = fill; x.Value = 1f; });
        var bar = holder.GameObject.AddComponent<UIHUDHealthBar>(b => { b.HpSlider = s; b.NameField = name; });
        holder.GameObject.AddComponent<EnemyBarMarker>(m => { m.Bar = bar; m.Marker = EnemyMarker(); m.HeadJoint = FighterJoints.Head; });
    }

    /// <summary>The glowing arrow over the enemy the bar shows, in the bar's colour.</summary>
    static GameObject EnemyMarker()
    {
        var marker = new GameObject("enemy_marker");
        Meshes.Add(marker.Transform, "arrow", Primitive.Cone, Vector3.Zero, new(0.24f, 0.26f, 0.24f), EnemyHealth,
            MathEx.Euler(180f, 0f, 0f), emission: 0.8f).WithoutShadow();
        marker.SetActive(false);
        return marker;
    }

    /// <summary>A counter plate at the top right; with <paramref name="use"/> it is also the button that spends one.</summary>
    static Text Counter(Transform hud, string name, string caption, float x, Action? use, Func<Text, Text> translate)
    {
        var plate = Rect(name, hud, new(1f, 1f), new(x, -42f), new(120f, 62f));
        var image = plate.GameObject.AddComponent<Image>(i => { i.Picture = PanelPictures.Plate; i.RaycastTarget = use != null; });
        if (use != null) Widgets.Clickable(plate.GameObject, image, use, click: false);
        var count = Label(plate.Transform, "count", "0", 24f, Soft, new(0.5f, 0f), new(0f, 19f), new(116f, 28f));
        // under the count, so a power button's gate hides the words with it; tall enough to read at a glance
        translate(Label(count.Transform, "caption", caption, 17f, Gold, new(0.5f, 0.5f), new(0f, 26f), new(112f, 22f)));
        return count;
    }

    /// <summary>
    /// A counter plate that is also an action's on-screen button: pressed, it raises the action as its key does, so
    /// the fighter's state decides what comes of it.
    /// </summary>
    static void ActionPlate(GameObject plate, string action)
    {
        var image = plate.GetComponent<Image>()!;
        image.RaycastTarget = true;
        plate.AddComponent<UIButton>(b => { b.ActionDown = action; b.ActionUp = action; });
        // the button only for the tint, the pop and a click by name: the press itself is the action's
        Widgets.Clickable(plate, image, static () => { }, click: false);
    }

    static readonly string[] TimedPowerNames = ["freeze_button", "sword_button"];

    static IEnumerable<GameObject> TimedPowerButtons(GameObject hud)
    {
        foreach (var name in TimedPowerNames)
            if (hud.Transform.FindDeep(name)?.Parent is { } holder) yield return holder.GameObject;
    }

    static readonly Color Shade = new(0.05f, 0.05f, 0.1f, 0f);

    /// <summary>
    /// A timed power's round button above the action buttons, in a holder named for the power: its caption under
    /// it, the overlay that drains over it as the power recharges (covering it, so it cannot be pressed meanwhile),
    /// and on top the countdown, the label tagged <paramref name="countdownTag"/>. Gives the overlay.
    /// </summary>
    static Image TimedPower<TCountdown>(Transform hud, string name, string caption, string icon, Vector2 fromCorner, Action press, string countdownTag)
        where TCountdown : PowerCountdown, new()
    {
        const float size = 92f;
        var holder = Rect(name.Replace("_button", "_power"), hud, new(1f, 0f), fromCorner, new(size, size));
        var rect = Cover(name, holder.Transform);
        var disc = rect.GameObject.AddComponent<Image>(i => { i.Picture = Pictures.ControlPictures.Button; i.Color = new(0.75f, 0.85f, 1f); });
        Widgets.Clickable(rect.GameObject, disc, press, click: false);
        var glyph = Rect("icon", rect.Transform, new(0.5f, 0.5f), Vector2.Zero, new(size * 0.5f, size * 0.5f));
        glyph.GameObject.AddComponent<Image>(i => { i.Picture = icon; i.Color = new(0.8f, 0.9f, 1f); i.RaycastTarget = false; });
        var words = Label(rect.Transform, "caption", caption, 15f, Gold, new(0.5f, 0f), new(0f, -14f), new(size + 40f, 22f));
        words.RaycastTarget = false;
        words.Translate("power_" + caption.ToLowerInvariant());
        var overlay = Cover("refresh", holder.Transform).GameObject.AddComponent<Image>(i =>
        {
            i.Picture = Pictures.ControlPictures.Button;
            i.Color = Shade;
            i.Fill = FillMethod.Radial360;
            i.FillAmount = 0f;
            i.RaycastTarget = false;
        });
        var count = Label(holder.Transform, "countdown", "", 34f, Color.White, new(0.5f, 0.5f), Vector2.Zero, new(size, size));
        count.RaycastTarget = false;
        count.GameObject.Tag = countdownTag;
        count.GameObject.AddComponent<TCountdown>(c => c.HurricaneTime = count);
        return overlay;
    }

    /// <summary>Enter, Space, and the pad's A and Start press the start button.</summary>
    static readonly string[] StartKeyNames = ["Enter", "Space", "PadRightFaceDown", "PadMiddleRight"];

    /// <summary>The panel over the frozen level, with the one start button; its click runs <paramref name="onStart"/>.</summary>
    public static GameObject StartPanel(Transform canvas, int level, Action onStart)
    {
        var panel = Cover("level_start_panel", canvas);
        panel.GameObject.AddComponent<Image>(i => i.Picture = PanelPictures.Vignette);
        Label(panel.Transform, "title", "LEVEL", 30f, Gold, new(0.5f, 0.5f), new(0f, 176f), new(800f, 40f)).Translate(WordKey.Level);
        Label(panel.Transform, "number", level.ToString(System.Globalization.CultureInfo.InvariantCulture), 72f, Gold, new(0.5f, 0.5f), new(0f, 118f), new(800f, 80f));
        Label(panel.Transform, "hint", "Clear every wave of thugs to win", 24f, Soft, new(0.5f, 0.5f), new(0f, 56f), new(800f, 32f)).Translate("level_goal");
        LessonPanel.MainKeys(panel.Transform, new(0f, 6f));

        TextButton(panel.Transform, StartButton, "PRESS START", new(0.5f, 0.5f), new(0f, -80f), onStart, 420f, 104f, click: false, fontSize: 34f)
            .Translate("press_start");
        panel.GameObject.AddComponent<StartKeys>(k => { k.Button = StartButton; k.Keys = StartKeyNames; });
        return panel.GameObject;
    }

    /// <summary>The movement hint the tutorial shows on a first level start; it goes by itself after a few seconds.</summary>
    public static GameObject MovementHint(Transform parent)
    {
        var hint = Rect("movement_hint", parent, new(0.5f, 0.5f), new(0f, 200f), new(620f, 70f));
        hint.GameObject.AddComponent<Image>(i => { i.Picture = PanelPictures.Plate; i.RaycastTarget = false; });
        Label(hint.Transform, "text", "Drag the ring or use the arrow keys to move", 22f, Soft, new(0.5f, 0.5f), Vector2.Zero, new(600f, 60f)).Translate("movement_hint");
        hint.GameObject.AddComponent<HideAfterDelay>(d => d.DisableAfter = 6f);
        hint.GameObject.SetActive(false);
        return hint.GameObject;
    }

    /// <summary>
    /// Over the fade: the chain of blows counting up at the left, "STAGE CLEAR" as the last wave is cleared and
    /// "K.O." as the fighter falls; the results panel shows the best chain at <paramref name="best"/>.
    /// </summary>
    public static void Moments(GameObject canvas, Text? best)
    {
        var chain = Label(canvas.Transform, "combo", "", 40f, Gold, new(0f, 1f), new(90f, -170f), new(120f, 56f));
        chain.Alignment = TextAlignment.MiddleRight;
        // the word rides on the count, so it shows and pops with it, in the chosen language
        var word = Label(chain.Transform, "hits", "HITS", 30f, Gold, new(1f, 0.5f), new(10f, 0f), new(220f, 44f)).Translate("hits");
        word.Rect.Pivot = new(0f, 0.5f);
        word.Alignment = TextAlignment.MiddleLeft;
        Motion.Pop(chain.GameObject, from: 1.5f, pace: 7f);
        chain.GameObject.SetActive(false);
        canvas.AddComponent<ComboCounter>(c => { c.Label = chain; c.BestLabel = best; });
        canvas.AddComponent<OutcomeBanner>(b =>
        {
            b.StageClear = Banner(canvas.Transform, "stage_clear", "STAGE CLEAR", Gold, WordKey.LevelCompleted);
            b.KnockedOut = Banner(canvas.Transform, "knocked_out", "K.O.", new Color(1f, 0.3f, 0.22f), WordKey.LevelFailed);
        });
    }

    static GameObject Banner(Transform canvas, string name, string words, Color colour, WordKey word)
    {
        var banner = Label(canvas, name, words, 120f, colour, new(0.5f, 0.5f), new(0f, 60f), new(1000f, 150f)).Translate(word);
        Motion.Pop(banner.GameObject, from: 2.2f, pace: 3f);
        banner.GameObject.SetActive(false);
        return banner.GameObject;
    }

    /// <summary>The full-screen fade, off until a fade starts.</summary>
    public static ScreenFade Fade(Transform canvas)
    {
        var fade = Cover("fade", canvas);
        fade.GameObject.AddComponent<Image>(i => { i.Color = Color.Clear; i.RaycastTarget = false; });
        var f = fade.GameObject.AddComponent<ScreenFade>();
        fade.GameObject.SetActive(false);
        return f;
    }
}
