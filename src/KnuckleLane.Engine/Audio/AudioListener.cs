namespace KnuckleLane.Engine;

/// <summary>The ears of the scene, usually on the main camera: spatial sources pan and fade around it.</summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => Runtime.Audio.Add(this);
    protected internal override void OnDisable() => Runtime.Audio.Remove(this);
}
