using KnuckleLane.Engine;

namespace KnuckleLane.Game.Content;

/// <summary>The persistent advertising object (tagged "ads_obj") the boot scene creates; it outlives every later scene.</summary>
public static class AdsObject
{
    public const string Template = "ads_obj";

    public static void Register(Runtime runtime) => runtime.Templates.Register(Template, root =>
    {
        root.Tag = "ads_obj";
        root.KeepAcrossScenes();
    });

    /// <summary>The one advertising object of the run: the boot makes it once.</summary>
    public static GameObject Ensure(Runtime runtime) =>
        runtime.FindWithTag("ads_obj") ?? runtime.Instantiate(Template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity)!;
}
