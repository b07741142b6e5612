namespace KnuckleLane.Game.Combat;

/// <summary>The action names of the fighter's buttons and the attack triggers that rules test for.</summary>
public static class AttackNames
{
    public const string Punch = "Punch";
    public const string Kick = "Kick";
    public const string Jump = "Jump";
    public const string Defend = "Defend";
    public const string GrabOpener = "GrabCombo";
    public const string GrabFollowUp = "GRABCOMBO";
    public const string MagicKick = "MAGICKICK";
    public const string RunPunch = "runpunch";
    public const string RunKick = "runKick1";
    public const string PowerKillDash = "runkick";
    public const string OneButton = "AllinOne";
    /// <summary>The butt kick bought in the store: a boot that sends the enemies in front flying.</summary>
    public const string ButtKick = "ButtKick";
    /// <summary>A blow behind the fighter that leaves him facing as he was.</summary>
    public const string BackAttack = "BackAttack";
    public const string WeaponAttack = "WeaponAttack";
    public const string Run = "Run";
    /// <summary>The desktop's run key let go while moving: back to walking.</summary>
    public const string Walk = "Walk";

    /// <summary>The actions the fighter's controls raise; scripted input naming any other is reported.</summary>
    public static bool IsAction(string name) => name is Punch or Kick or Jump or Defend or GrabOpener or GrabFollowUp
        or MagicKick or RunPunch or RunKick or PowerKillDash or OneButton or Run or Walk or ButtKick or BackAttack;

    // grab triggers: the opener, the pull-in, the blows on the held enemy, the finishing knock-down
    public const string GrabPull = "GRABCOMBOGRAB";
    public const string GrabHit1 = "GRABCOMBOHIT1";
    public const string GrabHit2 = "GRABCOMBOHIT2";
    public const string GrabFinish = "GRABCOMBOHIT3KNOCK";
    /// <summary>The fighter's idle trigger after a grab.</summary>
    public const string GrabIdle = "idle_vemo";

    /// <summary>A trigger of the held phase, while an enemy hangs in the fighter's grip.</summary>
    public static bool IsHeldGrab(string trigger) => trigger is GrabPull or GrabHit1 or GrabHit2;
}
