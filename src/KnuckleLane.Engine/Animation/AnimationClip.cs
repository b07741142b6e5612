namespace KnuckleLane.Engine;

public sealed class AnimationClip
{
}
