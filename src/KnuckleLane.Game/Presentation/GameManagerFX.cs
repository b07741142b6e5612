using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// The effect browser, for authoring: shows "[n] name" of the current effect; a click on the ground ("BG") plays
/// it where the pointer points, the arrows ("UI-arrow-right", "UI-arrow-left", or the keys X / Right and Z / Left)
/// step through the list, a click on the instructions puts them away, and Space plays it at the browser's own place.
/// </summary>
public sealed class GameManagerFX : Component
{
    public string[] Effects = Array.Empty<string>();
    public int Index;
    public Text? EffectName;

    protected override void Start() => Show();

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.WasKeyPressed("X") || input.WasKeyPressed("Right")) Step(1);
        if (input.WasKeyPressed("Z") || input.WasKeyPressed("Left")) Step(-1);
        if (input.WasKeyPressed("Space")) Spawn(Transform.Position);
        if (input.PointerPressed) Clicked(input.PointerPosition);
    }

    void Clicked(Vector2 pointer)
    {
        if (Camera.Main is not { } camera) return;
        var viewport = new Vector2(pointer.X / InterfaceSystem.ReferenceWidth, pointer.Y / InterfaceSystem.ReferenceHeight);
        // the nearest of the browser's own pieces under the pointer; the stage's invisible bounds do not count
        RaycastHit? nearest = null;
        foreach (var hit in Physics.RaycastAll(camera.Transform.Position, camera.ViewportDirection(viewport), camera.Far))
            if (IsPiece(hit.Collider.GameObject.Name) && (nearest == null || hit.Distance < nearest.Value.Distance)) nearest = hit;
        if (nearest is not { } h) return;
        switch (h.Collider.GameObject.Name)
        {
            case "BG": Spawn(h.Point); break;
            case "UI-arrow-right": Step(1); break;
            case "UI-arrow-left": Step(-1); break;
            default: GameObject.Destroy(h.Collider.GameObject); break; // the instructions
        }
    }

    static bool IsPiece(string name) => name is "BG" or "UI-arrow-right" or "UI-arrow-left" or "Instructions";

    void Step(int by)
    {
        if (Effects.Length == 0) return;
        Index = ((Index + by) % Effects.Length + Effects.Length) % Effects.Length;
        Show();
    }

    void Spawn(Vector3 at)
    {
        if (Effects.Length == 0) return;
        if (GameObject.Instantiate(Effects[Index], at, Quaternion.Identity) == null)
            Log.Error($"no effect template \"{Effects[Index]}\"", GameObject);
    }

    void Show()
    {
        if (EffectName != null && Effects.Length > 0) EffectName.Value = "[" + (Index + 1) + "] " + Effects[Index];
    }
}
