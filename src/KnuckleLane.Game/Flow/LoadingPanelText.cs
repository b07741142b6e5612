using System.Collections;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Flow;

/// <summary>
/// The loading panel of the menu and level scenes: animates its text while the next scene loads in the
/// background, and lets it come in on the 16th frame after it is ready. It counts frames, so it also runs frozen.
/// </summary>
public sealed class LoadingPanelText : Component
{
    public Text? LoadingString;
    public int Changer;
    public int Looper;
    public bool Loaded;
    public int Counter;

    static readonly string[] Steps = ["LOADING ...", "LOADING .", "LOADING .."];

    protected override void OnEnable() => Loaded = false;

    protected override void Update()
    {
        Looper++;
        if (Looper <= 7) return;
        Changer++;
        Looper = 0;
        if (!Loaded && LoadingString != null) LoadingString.Value = Steps[Changer % 3];
    }

    /// <summary>Loads the named scene behind the panel.</summary>
    [Receives(FlowMessages.StartLoading)]
    public void LoadScene(string scene) => StartSequence(Load(scene));

    /// <summary>Loads the scene in play again (a level's restart).</summary>
    [Receives(FlowMessages.ReloadScene)]
    public void ReloadActiveScene() => StartSequence(Load(Runtime.Scenes.ActiveScene));

    IEnumerator Load(string scene)
    {
        yield return null;
        var load = Runtime.Scenes.LoadAsync(scene);
        load.AllowActivation = false;
        while (!load.IsDone && !Loaded)
        {
            if (load.Progress == SceneManager.ReadyProgress)
            {
                if (Counter > 14)
                {
                    Loaded = true;
                    load.AllowActivation = true;
                }
                else Counter++;
            }
            yield return null;
        }
    }
}
