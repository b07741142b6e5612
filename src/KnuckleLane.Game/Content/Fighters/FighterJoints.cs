namespace KnuckleLane.Game.Content.Fighters;

/// <summary>The joints of the fighter rig, by the names the clips drive.</summary>
public static class FighterJoints
{
    public const string Hips = "hips";
    public const string Torso = "torso";
    public const string Head = "head";

    /// <summary>A limb joint on one side: "upperArm.R", "foot.L"...</summary>
    public static string Of(string joint, Side side) => side == Side.Right ? joint + ".R" : joint + ".L";

    public const string UpperArm = "upperArm";
    public const string LowerArm = "lowerArm";
    public const string Hand = "hand";
    public const string UpperLeg = "upperLeg";
    public const string LowerLeg = "lowerLeg";
    public const string Foot = "foot";

    // the rig's proportions, shared by the builder and the clips that plant the feet
    public const float HipsHeight = 0.98f;
    /// <summary>Hip joints sit this far below the hips and this far to either side.</summary>
    public const float HipDrop = 0.06f;
    public const float HipSpread = 0.1f;
    public const float ThighLength = 0.43f;
    public const float ShinLength = 0.41f;
    public const float AnkleHeight = 0.08f;
}

/// <summary>The fighter's own right (+x in the rest pose, which faces +z) or left.</summary>
public enum Side { Right, Left }
