using KnuckleLane.Engine;

namespace KnuckleLane.Game.Flow;

/// <summary>The boot's fixed loading time: the held main menu may come in once it has passed.</summary>
public sealed class BootLoadingTime : Component
{
    public float TimeToLoad = 5f;
    public bool CanRun = true;
    public float OriginalTime;
    public BootSequence? PreloadingsceneScript;

    protected override void OnEnable()
    {
        OriginalTime = TimeToLoad;
        TimeToLoad = 0f;
        CanRun = true;
    }

    protected override void Update()
    {
        if (!CanRun) return;
        TimeToLoad += Time.DeltaTime;
        if (TimeToLoad <= OriginalTime) return;
        CanRun = false;
        PreloadingsceneScript?.NowStart();
    }

    public void AssignImage() => CanRun = true;
}
