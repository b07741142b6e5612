using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Menus;
using KnuckleLane.Tests.Engine.UI;

namespace KnuckleLane.Tests.Game.Menus;

/// <summary>The small interface helpers: timed hides, the bar, the info button, the help banner, the flying hint and the random tip.</summary>
public sealed class SmallHelperTests : IDisposable
{
    readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(nameof(HideAfterDelay), 1.5f, false)]
    [InlineData(nameof(PlayClipOnShow), 0.8f, false)]
    [InlineData(nameof(UISpriteFade), 2.5f, true)]
    public void A_timed_helper_takes_its_object_away_after_its_time(string kind, float seconds, bool destroyed)
    {
        var box = UiBuilder.Image(UiBuilder.Canvas(), "notice", 0f, 0f, 200f, 80f);
        switch (kind)
        {
            case nameof(HideAfterDelay): box.GameObject.AddComponent<HideAfterDelay>(); break;
            case nameof(PlayClipOnShow):
                box.GameObject.AddComponent<LegacyAnimation>().Add(new PropertyClip("fired_anim_1", 0.8f)
                    .Scale(Interpolation.Linear, new VectorKey(0f, 1f, 1f, 1f), new VectorKey(0.8f, 2f, 2f, 2f)));
                box.GameObject.AddComponent<PlayClipOnShow>();
                break;
            default: box.GameObject.AddComponent<UISpriteFade>(); break;
        }

        _world.StepSeconds(seconds - 0.1f);
        Assert.True(box.GameObject.ActiveSelf);
        Assert.False(box.IsDestroyed);
        _world.StepSeconds(0.15f);
        if (destroyed) Assert.True(box.IsDestroyed);
        else Assert.False(box.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_fading_sprite_goes_from_opaque_white_to_clear()
    {
        var image = UiBuilder.Image(UiBuilder.Canvas(), "tap_hint", 0f, 0f, 200f, 80f);
        image.GameObject.AddComponent<UISpriteFade>(f => f.DestroyAtFadeEnd = false);
        _world.StepSeconds(1.5f);
        Assert.Equal(0.5f, image.Color.A, 1);
        _world.StepSeconds(1.1f);
        Assert.Equal(Color.White.WithAlpha(0f), image.Color);
    }

    [Fact]
    public void A_hide_pending_from_an_earlier_showing_does_not_cut_the_next_one_short()
    {
        var notice = new GameObject("notice");
        notice.AddComponent<HideAfterDelay>();
        _world.StepSeconds(1f);
        notice.SetActive(false);
        notice.SetActive(true);
        _world.StepSeconds(1f);
        Assert.True(notice.ActiveSelf);
        _world.StepSeconds(0.6f);
        Assert.False(notice.ActiveSelf);
    }

    [Theory]
    [InlineData(100, 1f, 0f)]
    [InlineData(50, 0.5f, -0.75f)]
    [InlineData(150, 1f, 0f)]
    [InlineData(-10, 0f, -1.5f)]
    public void The_bar_shrinks_toward_its_left_end(int health, float width, float x)
    {
        var bar = new GameObject("bar");
        var fg = new GameObject("fg", bar.Transform);
        bar.AddComponent<ShrinkingBar>(b => b.FgObject = fg).ChangeHealth(health);
        Assert.Equal(new Vector3(width, 1f, 1f), fg.Transform.LocalScale);
        Assert.Equal(x, fg.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void The_info_button_slides_the_privacy_button_out_then_back()
    {
        var privacy = new GameObject("privacy_policy_button");
        var animator = privacy.AddComponent<Animator>(a => a.Controller = new AnimatorController().Bool("move_out").Bool("move_back"));
        var info = new GameObject("info_button").AddComponent<InfoButton>(i => i.PrivacyPolicyButton = privacy);

        info.IButtonListener();
        Assert.True(animator.GetBool("move_out"));
        Assert.False(animator.GetBool("move_back"));
        info.IButtonListener();
        Assert.False(animator.GetBool("move_out"));
        Assert.True(animator.GetBool("move_back"));
        Assert.True(info.Alter);
    }

    [Theory]
    [InlineData(InputKind.KEYBOARD)]
    [InlineData(InputKind.TOUCHSCREEN)]
    public void The_help_banner_shows_for_keyboard_play_then_eases_up_by_its_height(InputKind input)
    {
        var manager = new GameObject("InputManager").AddComponent<InputManager>();
        _world.Step();
        manager.InputType = input;
        var banner = UiBuilder.Box(UiBuilder.Canvas(), "help_banner", 0f, 640f, 1280f, 80f);
        banner.AddComponent<UIHelpText>();
        _world.Step(2);
        if (input != InputKind.KEYBOARD)
        {
            Assert.True(banner.IsDestroyed);
            return;
        }

        _world.StepSeconds(7f);
        Assert.Equal(640f, UiRect.Of(banner).AnchoredPosition.Y, 1);
        _world.StepSeconds(1f);
        Assert.InRange(UiRect.Of(banner).AnchoredPosition.Y, 675f, 685f);
        Assert.False(banner.IsDestroyed);
        _world.StepSeconds(1.1f);
        Assert.True(banner.IsDestroyed);
    }

    [Fact]
    public void A_hint_flies_to_its_target_and_is_gone_on_arrival_or_without_one()
    {
        var enemy = new GameObject("Thug");
        enemy.Transform.Position = new Vector3(10f, 0f, 0f);
        var hint = new GameObject("hint").AddComponent<FlyingHint>();
        hint.GetEnemyObject(enemy);
        _world.StepSeconds(0.2f);
        Assert.Equal(5f, hint.Transform.Position.X, 1);
        Assert.NotEqual(Quaternion.Identity, hint.Transform.Rotation);
        _world.StepSeconds(0.25f);
        Assert.True(hint.IsDestroyed);

        var lost = new GameObject("hint").AddComponent<FlyingHint>();
        _world.Step();
        Assert.True(lost.IsDestroyed);
    }

    [Fact]
    public void A_tip_label_shows_one_of_its_texts_and_different_runs_pick_different_ones()
    {
        string[] tips = ["Block to halve the damage", "Grab a stunned enemy", "Kick breaks the crates", "Run with a double tap"];
        var shown = new HashSet<string>();
        for (ulong seed = 0; seed < 8; seed++)
        {
            using var world = new TestWorld(seed);
            var label = new GameObject("tip").AddComponent<Text>();
            var pick = label.GameObject.AddComponent<RandomTextLabel>(s => s.Texts = tips);
            world.Step();
            Assert.Equal(tips[pick.RandomNumber], label.Value);
            shown.Add(label.Value);
        }
        Assert.True(shown.Count > 1);
    }

    [Fact]
    public void A_detached_effect_stays_where_it_was_and_outlives_its_parent_panel()
    {
        var canvas = UiBuilder.Canvas();
        var panel = UiBuilder.Box(canvas, "reward_panel", 300f, 200f, 400f, 300f);
        var sparkle = UiBuilder.Box(panel.Transform, "sparkle", 50f, 60f, 20f, 20f);
        var at = UiRect.Of(sparkle).ReferencePosition;
        sparkle.AddComponent<DetachToCanvas>();
        _world.Step();

        Assert.Equal(canvas, sparkle.Transform.Parent);
        Assert.Equal(at, UiRect.Of(sparkle).ReferencePosition);
        panel.SetActive(false);
        Assert.True(sparkle.ActiveInHierarchy);
    }
}
