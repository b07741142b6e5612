using System.Collections;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Flow;

/// <summary>
/// The loading panel of the menu and level scenes: animates its text while the next scene loads in the
/// background, and lets it come in on the 16th frame after it is ready. It counts frames, so it also runs frozen.
/// </summary>
public sealed class LoadingPanelText : Component
{
    public Text? loading_string;
    public int changer;
    public int looper;
    public bool loaded;
    public bool next_pressed;
    public int counter;

    static readonly string[] Steps = ["LOADING ...", "LOADING .", "LOADING .."];

    protected override void OnEnable() => loaded = false;

    protected override void Update()
    {
        looper++;
        if (looper <= 7) return;
        changer++;
        looper = 0;
        if (!loaded && loading_string != null) loading_string.Value = Steps[changer % 3];
    }

    public void start_loading(string scene_name) => StartSequence(Load(scene_name));

    /// <summary>Loads the scene in play again (a level's restart).</summary>
    public void start_loading_loaded() => StartSequence(Load(Runtime.Scenes.ActiveScene));

    public void onlick_next_pressed()
    {
        if (loaded) next_pressed = true;
    }

    IEnumerator Load(string scene)
    {
        yield return null;
        var load = Runtime.Scenes.LoadAsync(scene);
        load.AllowActivation = false;
        while (!load.IsDone && !loaded)
        {
            if (load.Progress == SceneManager.ReadyProgress)
            {
                if (counter > 14)
                {
                    loaded = true;
                    load.AllowActivation = true;
                }
                else counter++;
            }
            yield return null;
        }
    }
}
