using System.Collections;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Enemies;

/// <summary>
/// The life of the power kill's fire: it flares up with a blast that throws bodies back, burns every enemy it
/// touches, and when its time is up dies down, killing every enemy left on the stage. A boss survives both: each
/// strikes it as a heavy blow.
/// </summary>
public class FireBaseScript : Component
{
    public const string FireLayerName = "FireLayer";
    /// <summary>Damage that no unit survives.</summary>
    public const int Lethal = 600000;

    public AudioSource? AudioSource;
    public float StartTime = 1f;
    public float StopTime = 3f;
    public float Duration = 2f;
    public float ForceAmount;
    public float ForceRadius;
    public bool IsProjectile;
    /// <summary>Burns in place, in front of the launcher, rather than falling on an area.</summary>
    public bool IsConstant;
    public FireParticles[] ManualParticleSystems = Array.Empty<FireParticles>();

    public bool Starting;
    public float StartPercent;
    public bool Stopping;
    public float StopPercent;

    float _burnt;

    protected override void Awake()
    {
        Starting = true;
        var layer = Layers.NameToLayer(FireLayerName);
        if (layer >= 0) Physics.IgnoreLayerCollision(layer, layer);
    }

    protected override void Start()
    {
        AudioSource?.Play();
        if (ForceAmount > 0f && ForceRadius > 0f)
            foreach (var c in Physics.OverlapSphere(Transform.Position, ForceRadius))
                c.AttachedRigidbody?.AddExplosionForce(ForceAmount, Transform.Position, ForceRadius);
        foreach (var p in ManualParticleSystems) p.Play();
    }

    protected override void Update()
    {
        Duration -= Time.DeltaTime;
        _burnt += Time.DeltaTime;
        if (Starting)
        {
            StartPercent = StartTime > 0f ? MathEx.Clamp01(_burnt / StartTime) : 1f;
            if (_burnt >= StartTime) Starting = false;
        }
        else if (Duration <= 0f && !Stopping) Stop();
        if (Stopping && StopTime > 0f) StopPercent = MathEx.Clamp01(StopPercent + Time.DeltaTime / StopTime);
    }

    /// <summary>A burning part touched <paramref name="other"/>: an enemy in the flames dies where it stands.</summary>
    public virtual void OnFireContact(GameObject other)
    {
        if (!other.CompareTag("Enemy")) return;
        if (other.GetComponent<BossUnit>() is { } boss)
        {
            boss.TakeHeavyBlow(GameObject);
            return;
        }
        if (other.GetComponent<Rigidbody>() is { } body)
        {
            body.DetectCollisions = false;
            body.UseGravity = false;
        }
        other.GetComponent<HealthSystem>()?.SubtractHealth(Lethal);
    }

    public void Stop()
    {
        if (Stopping) return;
        Stopping = true;
        foreach (var p in GetComponentsInChildren<FireParticles>()) p.Stop();
        // the dying flames burn no one who walks in afterwards
        foreach (var part in GetComponentsInChildren<FireCollisionForwardScript>())
            if (part.GetComponent<Collider>() is { } collider) collider.Enabled = false;
        StartSequence(CleanUp());
    }

    IEnumerator CleanUp()
    {
        foreach (var enemy in GameObject.FindGameObjectsWithTag("Enemy"))
        {
            if (enemy.GetComponent<BossUnit>() is { } boss) boss.TakeHeavyBlow(GameObject);
            else enemy.GetComponent<HealthSystem>()?.SubtractHealth(Lethal);
        }
        yield return Wait.Seconds(StopTime + 2f);
        GameObject.Destroy(GameObject);
    }
}
