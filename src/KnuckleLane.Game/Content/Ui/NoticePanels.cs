using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Promotion;
using static KnuckleLane.Game.Content.Ui.UiBuild;

namespace KnuckleLane.Game.Content.Ui;

/// <summary>Notices over every scene's own interface.</summary>
public static class NoticePanels
{
    /// <summary>Above every panel of a scene, fades and results included.</summary>
    const int OnTop = 1000;
    static readonly Color Warning = new(1f, 0.55f, 0.35f);

    /// <summary>A plate at the bottom, between the joystick and the action buttons: progress is not being saved. It lets every touch through.</summary>
    public static GameObject ProgressNotSaved()
    {
        var root = new GameObject(ProgressNotSavedNotice.ObjectName);
        root.AddComponent<Canvas>(c => c.SortOrder = OnTop);
        var plate = Rect("plate", root.Transform, new(0.5f, 0f), new(0f, 40f), new(400f, 58f));
        plate.GameObject.AddComponent<Image>(i => { i.Picture = PanelPictures.Plate; i.Color = new(1f, 0.8f, 0.75f); i.RaycastTarget = false; });
        Label(plate.Transform, "title", "PROGRESS WILL NOT BE SAVED", 21f, Warning, new(0.5f, 1f), new(0f, -18f), new(380f, 26f))
            .Translate("progress_not_saved");
        Label(plate.Transform, "reason", "The settings file cannot be written", 14f, Widgets.Soft,
            new(0.5f, 0f), new(0f, 15f), new(380f, 20f)).Translate("settings_unwritable");
        return root;
    }

    /// <summary>The scene's sharing, with the notice that the link is on the clipboard; the notice lets every touch through.</summary>
    public static Share Sharing(Transform canvas)
    {
        var notice = Rect("link_copied", canvas, new(0.5f, 1f), new(0f, -70f), new(460f, 84f));
        notice.GameObject.AddComponent<Image>(i => { i.Picture = PanelPictures.Plate; i.RaycastTarget = false; });
        Label(notice.Transform, "title", "LINK COPIED", 28f, Widgets.Gold, new(0.5f, 1f), new(0f, -26f), new(440f, 34f)).Translate("link_copied");
        Label(notice.Transform, "hint", "Paste it to a friend and fight together", 16f, Widgets.Soft, new(0.5f, 0f), new(0f, 20f), new(440f, 22f))
            .Translate("link_copied_hint");
        notice.GameObject.AddComponent<Pulse>(p => p.Amount = 0.03f);
        Widgets.Traced(notice.GameObject);
        notice.GameObject.SetActive(false);
        return new GameObject("share").AddComponent<Share>(s => s.CopiedNotice = notice.GameObject);
    }
}
