/*
 * Drives the loading panel of the shipped level one frame at a time and checks its text, the
 * moment a loaded scene is let in, and a restart of the level. Each test switches the panel on
 * first, then sends it start_loading with a scene name or start_loading_loaded for the level in
 * play. All timing here is counted in frames, not seconds.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Menu;
using KnuckleLane.Game.Content.Ui;
using KnuckleLane.Game.Core;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Flow;

public sealed class SceneLoadingTests : IDisposable
{
    readonly ShippedLevel _level = new();
    Runtime Runtime => _level.Runtime;

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// Searched among all objects by name, since the panel is switched off until a test activates
    /// it.
    /// </summary>
    GameObject LoadingPanel() => Runtime.Objects.First(o => o.Name == KnuckleLane.Game.Content.Ui.LoadingPanel.Name);

    /// <summary>The loading text's changes over <paramref name="frames"/> frames, each as "frame:text".</summary>
    List<string> Watch(Text text, int frames)
    {
        var shown = new List<string>();
        for (var f = 1; f <= frames; f++)
        {
            var before = text.Value;
            _level.World.Step();
            if (text.Value != before) shown.Add($"{f}:{text.Value}");
        }
        return shown;
    }

    [Fact]
    public void The_loading_text_cycles_one_step_every_eight_frames()
    {
        var panel = LoadingPanel();
        panel.SetActive(true);
        // The dots go from three back to one at frame 32, so the cycle has three texts.
        Assert.Equal(["8:LOADING .", "16:LOADING ..", "24:LOADING ...", "32:LOADING ."], Watch(panel.GetComponentInChildren<Text>()!, 32));
    }

    [Fact]
    public void A_ready_scene_comes_in_on_the_16th_frame_after_it_first_reports_ready_even_with_time_frozen()
    {
        // With the scale at zero no game time passes, so only counting frames can bring the scene
        // in.
        Time.TimeScale = 0f;
        var panel = LoadingPanel();
        panel.SetActive(true);
        panel.SendMessage("start_loading", MainMenuScene.Name);
        var frames = 0;
        // The limit of 100 turns a load that never finishes into a failed assertion instead of an
        // endless loop.
        while (Runtime.Scenes.ActiveScene == "1" && frames < 100)
        {
            _level.World.Step();
            frames++;
        }
        // the load starts in the frame after the message and is ready at the end of its third frame; the 16th frame
        // that sees it ready lets it in
        Assert.Equal(SceneManager.LoadFrames + 16, frames);
        Assert.Equal(MainMenuScene.Name, Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void The_restart_reloads_the_level_in_play_with_the_same_number()
    {
        GameData.Instance.LevelNo = 3;
        var panel = LoadingPanel();
        panel.SetActive(true);
        panel.SendMessage("start_loading_loaded");
        // Thirty frames are more than the load and the 16 frames after it take.
        _level.World.Step(30);
        Assert.Equal("1", Runtime.Scenes.ActiveScene);
        Assert.Equal(3, GameData.Instance.LevelNo);
        // The active scene is named 1 before and after, so it cannot prove a reload; the start
        // button being there again does.
        Assert.NotNull(Runtime.Find(LevelPanels.StartButton));
    }
}
