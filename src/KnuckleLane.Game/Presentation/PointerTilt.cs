using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Tilts its object up and down with the pointer's vertical motion, finer while "Aim" is held; recoil kicks it up.</summary>
public sealed class PointerTilt : Component
{
    public float sensitivityY = 6f;
    public float minimumY = -70f;
    public float maximumY = 70f;
    public float rotationY;
    public float aimSens = 2f;
    public float normalSens = 6f;
    public float speed = 1f;
    public float smooth = 0.5f;

    protected override void Update()
    {
        var input = Runtime.Input;
        sensitivityY = input.IsKeyDown("Aim") ? aimSens : normalSens;
        rotationY += input.GetAxis("Mouse Y") * sensitivityY * smooth * Time.DeltaTime * speed;
        rotationY = Math.Clamp(rotationY, minimumY, maximumY);
        var forward = MathEx.Rotate(Transform.LocalRotation, System.Numerics.Vector3.UnitZ);
        var yaw = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        Transform.LocalRotation = MathEx.Euler(-rotationY, yaw, 0f);
    }

    public void dorecoil(float recoil) => rotationY += Time.DeltaTime * recoil * 20f;
}
