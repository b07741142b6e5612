using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Plays a named sound where its object is made, carried along with the object.</summary>
public sealed class PlaySFXOnStart : Component
{
    public string Sfx = "";

    protected override void Awake() => GlobalAudioPlayer.PlaySFXAtPosition(Sfx, Transform.Position, Transform);
}
