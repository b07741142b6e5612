using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>Writes a "panel" trace line whenever its panel is shown or hidden (not when its scene goes).</summary>
public sealed class PanelTrace : Component
{
    protected override void OnEnable() => Write(true);

    protected override void OnDisable()
    {
        // an object being destroyed is still active while its components are put to sleep
        if (!GameObject.ActiveInHierarchy) Write(false);
    }

    void Write(bool shown)
    {
        if (Runtime.Trace.Enabled) Runtime.Trace.Begin("panel").Object("object", GameObject).Bool("shown", shown).End();
    }
}
