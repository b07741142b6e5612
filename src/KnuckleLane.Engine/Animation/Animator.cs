namespace KnuckleLane.Engine;

/// <summary>A unit's animation state machine: triggers, bools and floats drive transitions between clip states.</summary>
public sealed class Animator : Component
{
    /// <summary>When on, the clip's root offsets move the unit instead of the model.</summary>
    public bool ApplyRootMotion { get; set; }

    public void SetTrigger(string name) { }
    public void ResetTrigger(string name) { }
    public void SetBool(string name, bool value) { }
    public bool GetBool(string name) => false;
    public void SetFloat(string name, float value) { }
    public float GetFloat(string name) => 0f;
}
