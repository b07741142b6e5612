using KnuckleLane.Engine;

namespace KnuckleLane.Game.Flow;

/// <summary>The boot's fixed loading time: the held main menu may come in once it has passed.</summary>
public sealed class BootLoadingTime : Component
{
    public float timeToLoad = 5f;
    public bool canRun = true;
    public float originalTime;
    public BootSequence? preloadingscene_script;

    protected override void OnEnable()
    {
        originalTime = timeToLoad;
        timeToLoad = 0f;
        canRun = true;
    }

    protected override void Update()
    {
        if (!canRun) return;
        timeToLoad += Time.DeltaTime;
        if (timeToLoad <= originalTime) return;
        canRun = false;
        preloadingscene_script?.now_start();
    }

    public void AssignImage() => canRun = true;
}
