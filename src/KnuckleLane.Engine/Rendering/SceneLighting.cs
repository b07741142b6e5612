namespace KnuckleLane.Engine;

/// <summary>The light a stage brings with it; the renderer lights the scene by the first active one.</summary>
public sealed class SceneLighting : Component
{
    public Lighting Light { get; set; } = Lighting.ForSky(Camera.DefaultBackground);

    /// <summary>The first active, enabled scene lighting, in creation order; none when no stage carries one.</summary>
    public static SceneLighting? FirstActive(Runtime runtime)
    {
        var objects = runtime.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var components = objects[i].Components;
            for (var j = 0; j < components.Count; j++)
                if (components[j] is SceneLighting l && l.IsActiveAndEnabled) return l;
        }
        return null;
    }
}
