using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>An object that slides back to where it stood when activated, then hides itself.</summary>
public sealed class SlideBackAndHide : CurveMotion
{
    protected override void Restart(bool firstStart)
    {
        TargetToReach = Placement.Of(GameObject);
        if (!QuickSlideOnEnable) return;
        Placement.Set(GameObject, TargetToReach + QuickSlideDistance);
        // on the first start the progress stays as authored
        if (!firstStart) IncrementStep = 0f;
    }

    protected override void Update()
    {
        if (IncrementStep >= 1f || Placement.Of(GameObject) == TargetToReach)
        {
            GameObject.SetActive(false);
            return;
        }
        Run(0.1f, 0.025f);
    }

    protected override void Blend(float blend) => SlideToward(blend);
}
