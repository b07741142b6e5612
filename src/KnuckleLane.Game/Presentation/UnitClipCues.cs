using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// On a unit's model, beside its <see cref="Core.UnitAnimator"/>: the sounds and camera shakes the model's clips call
/// for by name.
/// </summary>
public sealed class UnitClipCues : Component
{
    /// <summary>Clip event: the named sound, from a little above the model's feet.</summary>
    [Receives(PresentationMessages.PlaySound)]
    public void PlaySound(string name) => GlobalAudioPlayer.PlaySFXAtPosition(name, Transform.Position + Vector3.UnitY);

    /// <summary>Clip event: shakes the main camera.</summary>
    [Receives(PresentationMessages.CamShake)]
    public void ShakeCamera(float intensity) => CamShake.OnMainCamera(intensity);
}
