using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// The fighter models of the menu's street (the object tagged "characters"): one shown at a time, standing still
/// for the main panel and turning slowly while the fighters are browsed.
/// </summary>
public sealed class MenuFighterModels : Component
{
    /// <summary>The models by fighter number; entry 0 is not a fighter.</summary>
    public GameObject?[] Characters = Array.Empty<GameObject?>();
    /// <summary>Degrees a second the shown model turns while <see cref="Turning"/>.</summary>
    public float TurnSpeed = 24f;
    public bool Turning;
    /// <summary>The yaw a model stands at when it is not turning.</summary>
    public float RestTurn;

    public void MakeCharaterOn(int id)
    {
        if (Characters.Length == 0) return;
        MakeAllcharaterOff();
        if (id < 0 || id >= Characters.Length || Characters[id] is not { } model) return;
        model.Transform.Rotation = MathEx.Euler(0f, RestTurn, 0f);
        model.SetActive(true);
    }

    public void MakeAllcharaterOff()
    {
        foreach (var model in Characters) model?.SetActive(false);
    }

    // real time: the menu may stand frozen behind a panel and the model still turns
    protected override void Update()
    {
        if (!Turning) return;
        foreach (var model in Characters)
            if (model is { ActiveSelf: true })
                model.Transform.Rotation = MathEx.Euler(0f, TurnSpeed * Time.UnscaledDeltaTime, 0f) * model.Transform.Rotation;
    }
}
