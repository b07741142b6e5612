using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// How a thrown item looks in flight: its model tumbles end over end and, for a lobbed one, rises and falls back
/// to the line it flies along. The flight itself is its parent's.
/// </summary>
public sealed class ThrownSpin : Component, IReusable
{
    /// <summary>Turn about the model's flight-across axis, degrees a second.</summary>
    public float DegreesPerSecond = -720f;
    /// <summary>Height of the lob above the line; 0 flies flat.</summary>
    public float ArcHeight;
    /// <summary>Seconds from the throw until the lob is back on the line.</summary>
    public float ArcTime = 0.5f;

    float _t;
    Vector3 _rest;
    Quaternion _restTurn;

    protected override void Start()
    {
        _rest = Transform.LocalPosition;
        _restTurn = Transform.LocalRotation;
    }

    /// <summary>Thrown again: from the hand, unturned.</summary>
    public void OnReuse()
    {
        _t = 0f;
        Transform.LocalPosition = _rest;
        Transform.LocalRotation = _restTurn;
    }

    protected override void Update()
    {
        _t += Time.DeltaTime;
        Transform.LocalRotation *= MathEx.Euler(DegreesPerSecond * Time.DeltaTime, 0f, 0f);
        var k = MathF.Min(_t / ArcTime, 1f);
        Transform.LocalPosition = _rest + new Vector3(0f, ArcHeight * 4f * k * (1f - k), 0f);
    }
}
