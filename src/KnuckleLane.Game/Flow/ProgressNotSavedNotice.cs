using KnuckleLane.Engine;

namespace KnuckleLane.Game.Flow;

/// <summary>
/// Tells the player, in every scene, that progress is no longer being saved: the notice is made the moment the
/// settings store stops reaching its file (or at once when it never could) and kept across scene changes.
/// </summary>
public static class ProgressNotSavedNotice
{
    public const string ObjectName = "progress_not_saved";

    /// <summary>Shows the notice built by <paramref name="build"/> (an object named <see cref="ObjectName"/>) when the runtime's store stops saving.</summary>
    public static void Watch(Runtime runtime, Func<GameObject> build)
    {
        var store = runtime.Settings;
        if (store.NotSavedReason != null) Show(build);
        else store.SavingStopped += _ => Show(build);
    }

    static void Show(Func<GameObject> build) => build().KeepAcrossScenes();
}
