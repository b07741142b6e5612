using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// The fighter models of the menu's street (the object tagged "characters"): one shown at a time, standing still
/// for the main panel and turning slowly while the fighters are browsed.
/// </summary>
public sealed class MenuFighterModels : Component
{
    /// <summary>The models by fighter number; entry 0 is not a fighter.</summary>
    public GameObject?[] characters = Array.Empty<GameObject?>();
    /// <summary>Degrees a second the shown model turns while <see cref="turning"/>.</summary>
    public float turn_speed = 24f;
    public bool turning;
    /// <summary>The yaw a model stands at when it is not turning.</summary>
    public float rest_turn;

    public void make_charater_on(int id)
    {
        if (characters.Length == 0) return;
        make_allcharater_off();
        if (id < 0 || id >= characters.Length || characters[id] is not { } model) return;
        model.Transform.Rotation = MathEx.Euler(0f, rest_turn, 0f);
        model.SetActive(true);
    }

    public void make_allcharater_off()
    {
        foreach (var model in characters) model?.SetActive(false);
    }

    // real time: the menu may stand frozen behind a panel and the model still turns
    protected override void Update()
    {
        if (!turning) return;
        foreach (var model in characters)
            if (model is { ActiveSelf: true })
                model.Transform.Rotation = MathEx.Euler(0f, turn_speed * Time.UnscaledDeltaTime, 0f) * model.Transform.Rotation;
    }
}
