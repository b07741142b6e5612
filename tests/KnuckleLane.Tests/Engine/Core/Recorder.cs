/*
 * Serves the tests as a probe: lifecycle overrides and message receivers both go through Note,
 * which appends "Label.what" to the journal in call order.
 */
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.Core;

/// <summary>A component that writes every call it receives into a shared journal.</summary>
public class Recorder : Component
{
    /// <summary>
    /// Each instance starts with its own list; tests assign one list to several recorders to see
    /// the order between them.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "r";

    void Note(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");

    /// <summary>
    /// These four are reached by name through SendMessage, so renaming one breaks the message
    /// tests.
    /// </summary>
    public void Ping() => Note("Ping");
    public void Take(int n) => Note($"Take({n})");
    public void Speed(float f) => Note($"Speed({f})");
    public void Flag(bool b) => Note($"Flag({b})");
}
