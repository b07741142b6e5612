/*
 * Builds the opening screen in code: a backdrop, then a canvas with title, loading panel, skip
 * button and consent dialog, and last the sequence component that drives them. Build runs once
 * from top to bottom, and its order matters because later steps take references to objects made
 * earlier. Clicks on the skip and consent buttons go straight to the sequence, which holds the
 * loading panel, the dialog and the advertising object.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Localization;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Content.Ui;
using KnuckleLane.Game.Flow;
using static KnuckleLane.Game.Content.Ui.UiBuild;
using static KnuckleLane.Game.Content.Ui.Widgets;

namespace KnuckleLane.Game.Content;

/// <summary>
/// The boot scene: the game's title over the lit street, the loading text, a skip control, and the consent dialog;
/// its boot component writes the first values and brings the main menu in after the loading time.
/// </summary>
public static class BootScene
{
    public const string Name = "boot";
    public const string SkipButton = "skip_button";

    public static void Build(Runtime runtime)
    {
        MenuBackdrop.Build(runtime, layout: 0, fighter: 1, turn: 24f, view: MenuBackdrop.View.Glide);
        // Reuses the tagged object if one is found, since it outlives scenes; building this scene
        // again then adds no second one.
        var ads = AdsObject.Ensure(runtime);

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        Navigable(canvas);
        var shade = Cover("shade", canvas.Transform);
        shade.GameObject.AddComponent<Image>(i => { i.Picture = PanelPictures.Vignette; i.RaycastTarget = false; });
        Title(canvas.Transform);

        var loading = Cover("loading_panel", canvas.Transform);
        var text = Label(loading.Transform, "loading", "LOADING ...", 30f, Gold, new(0f, 0f), new(190f, 60f), new(300f, 44f));
        text.Alignment = TextAlignment.MiddleLeft;
        loading.GameObject.AddComponent<LoadingPanelText>(l => l.LoadingString = text);
        var fake = loading.GameObject.AddComponent<BootLoadingTime>();
        Traced(loading.GameObject);
        // Hidden once its contents are in place. Tag lookups see shown objects only, so the
        // sequence is handed this panel by reference.
        loading.GameObject.SetActive(false);

        // The buttons call the sequence, yet the sequence needs the dialog that holds two of them.
        // The lambdas capture this variable rather than its null, so it must be assigned before a
        // click can arrive.
        BootSequence? boot = null;
        TextButton(canvas.Transform, SkipButton, "SKIP", new(1f, 0f), new(-130f, 64f), () => boot!.NowStart(), 180f, 64f).Translate("skip");
        var dialog = Consent(canvas.Transform, () => boot!.YesConsent(true), () => boot!.YesConsent(false));

        boot = new GameObject("preloadingscene").AddComponent<BootSequence>(p =>
        {
            p.DateChecker = ads;
            p.LoadingPanel = loading.GameObject;
            p.Dialog = dialog;
        });
        // Set here because the panel's timer is created before the sequence exists.
        fake.PreloadingsceneScript = boot;
    }

    static void Title(Transform canvas)
    {
        var title = Rect("title", canvas, new(0.5f, 1f), new(190f, -170f), new(760f, 200f));
        // The pop is put on the parent rectangle, so name and tagline move as one.
        Motion.Pop(title.GameObject, from: 0.4f, pace: 1.5f);
        Label(title.Transform, "name", "KNUCKLELANE", 104f, Gold, new(0.5f, 0.5f), new(0f, 22f), new(760f, 120f));
        Label(title.Transform, "tagline", "STREET BRAWLER", 30f, Soft, new(0.5f, 0.5f), new(0f, -60f), new(760f, 40f)).Translate("tagline");
    }

    /// <summary>The advertising consent question with its two answers, hidden unless the layer has none recorded.</summary>
    static GameObject Consent(Transform canvas, Action yes, Action no)
    {
        var (panel, plate) = Dialog(canvas, "consent_dialog", "YOUR PRIVACY", new(640f, 440f));
        plate.Translate("privacy_title");
        Label(plate, "text", "We show ads for our own games. May they be chosen by what you play?", 22f, Soft,
            new(0.5f, 0.5f), new(0f, 40f), new(540f, 90f)).Translate("privacy_text");
        // Centres 260 apart and widths of 220 leave a gap of 40 between the answers.
        TextButton(plate, "consent_yes", "YES", new(0.5f, 0.5f), new(-130f, -100f), yes, 220f, 70f).Translate(WordKey.Yes);
        TextButton(plate, "consent_no", "NO", new(0.5f, 0.5f), new(130f, -100f), no, 220f, 70f).Translate(WordKey.No);
        return panel;
    }
}
