/*
 * Keeps a pitch in degrees that pointer motion and Dorecoil both add to; Update clamps it and
 * writes it over the local rotation, dropping any roll.
 */
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Tilts its object up and down with the pointer's vertical motion, finer while "Aim" is held; recoil kicks it up.</summary>
public sealed class PointerTilt : Component
{
    public float SensitivityY = 6f;
    public float MinimumY = -70f;
    public float MaximumY = 70f;
    public float RotationY;
    public float AimSens = 2f;
    public float NormalSens = 6f;
    public float Speed = 1f;
    public float Smooth = 0.5f;

    protected override void Update()
    {
        var input = Runtime.Input;
        // Set anew each frame, so tune AimSens or NormalSens instead.
        SensitivityY = input.IsKeyDown("Aim") ? AimSens : NormalSens;
        RotationY += input.GetAxis("Mouse Y") * SensitivityY * Smooth * Time.DeltaTime * Speed;
        RotationY = Math.Clamp(RotationY, MinimumY, MaximumY);
        // Yaw is read back from the current forward, so a turn made elsewhere survives the
        // rewrite.
        var forward = MathEx.Rotate(Transform.LocalRotation, System.Numerics.Vector3.UnitZ);
        var yaw = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        Transform.LocalRotation = MathEx.Euler(-RotationY, yaw, 0f);
    }

    public void Dorecoil(float recoil) => RotationY += Time.DeltaTime * recoil * 20f;
}
