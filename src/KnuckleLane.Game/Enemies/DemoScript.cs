using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Enemies;

/// <summary>The instant power kill's launcher: calls the fire down next to the fighter.</summary>
public sealed class DemoScript : Component
{
    public Template? FirePrefab;
    /// <summary>Where the second launch places an area effect.</summary>
    public GameObject? CamParticles;
    public GameObject? CurrentPrefabObject;
    public FireBaseScript? CurrentPrefabScript;

    /// <summary>The HUD's power-kill button, once its charge is spent.</summary>
    [Receives(EnemyMessages.StartPowerKill)]
    public void StartCurrent() => BeginEffect();

    public void BeginEffect() => Launch(AreaSpot());

    public void UpdateUI() { }

    /// <summary>Ahead of the fighter, on the screen's right, or where the camera is when there is no fighter.</summary>
    static Vector3 AreaSpot()
    {
        if (GameObject.FindWithTag("Player") is { } fighter) return fighter.Transform.Position - new Vector3(5f, 0f, 0f);
        return Camera.Main?.Transform.Position ?? Vector3.Zero;
    }

    void Launch(Vector3 areaSpot)
    {
        if (FirePrefab == null)
        {
            Log.Error("no fire effect to launch", GameObject);
            return;
        }
        var yaw = Transform.Rotation;
        var forward = MathEx.Rotate(yaw, Vector3.UnitZ);
        var f = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
        CurrentPrefabObject = GameObject.Instantiate(FirePrefab, Transform.Position, Quaternion.Identity);
        CurrentPrefabScript = CurrentPrefabObject.GetComponent<FireBaseScript>();
        var position = areaSpot;
        var rotation = Quaternion.Identity;
        if (CurrentPrefabScript is { IsConstant: true })
        {
            position = Transform.Position + f * 5f;
            position.Y = 0f;
            rotation = yaw;
        }
        else if (CurrentPrefabScript is { IsProjectile: true })
        {
            position = Transform.Position + forward + MathEx.Rotate(yaw, Vector3.UnitX) + MathEx.Rotate(yaw, Vector3.UnitY);
            rotation = yaw;
        }
        CurrentPrefabObject.Transform.Position = position;
        CurrentPrefabObject.Transform.Rotation = rotation;
    }
}
