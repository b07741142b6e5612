using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Menus;

namespace KnuckleLane.Tests.Game.Menus;

/// <summary>Drives a scene's menus from the keyboard as a player does: a key down for one frame, then up.</summary>
sealed class Keys(TestWorld world)
{
    static readonly string[] Arrows = ["Left", "Right", "Up", "Down"];

    Runtime Runtime => world.Runtime;
    public MenuNavigation Navigation => Runtime.FindObjectOfType<MenuNavigation>()!;
    public GameObject? Focus => Navigation.Focus?.GameObject;

    public void Tap(string key)
    {
        Runtime.Input.KeyDown(key);
        world.Step();
        Runtime.Input.EndFrame();
        Runtime.Input.KeyUp(key);
        world.Step();
        Runtime.Input.EndFrame();
    }

    /// <summary>
    /// Every button the arrows alone can take the focus to on the panel in front, from where the first arrow puts
    /// it: each path of arrows is played again from a cleared focus (the mouse over a button and off again).
    /// </summary>
    public HashSet<GameObject> Reachable(int depth = 8)
    {
        var seen = new HashSet<GameObject>();
        var paths = new Queue<List<string>>();
        paths.Enqueue([]);
        while (paths.Count > 0)
        {
            var path = paths.Dequeue();
            if (FocusAfter(path) is not { } at || !seen.Add(at) || path.Count >= depth) continue;
            foreach (var arrow in Arrows) paths.Enqueue([.. path, arrow]);
        }
        return seen;
    }

    GameObject? FocusAfter(List<string> path)
    {
        ClearFocus();
        Tap("Down");
        foreach (var arrow in path) Tap(arrow);
        return Focus;
    }

    public void ClearFocus()
    {
        var ui = Runtime.Interface;
        if (Navigation.Focus is { } focus)
        {
            ui.PointerMove(UiRect.Of(focus.GameObject).ReferenceRect.Center);
            world.Step();
        }
        ui.PointerMove(new Vector2(2f, 2f));
        world.Step();
        Assert.Null(Focus);
    }
}
