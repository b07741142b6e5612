using System.Reflection;

namespace KnuckleLane.Game.Core;

/// <summary>
/// The game's version as players and bug reports name it: "KnuckleLane 1.0.0", with "+" and the short commit when
/// built from a checkout. The build sets it once for every assembly.
/// </summary>
public static class GameVersion
{
    public static string Text { get; } = "KnuckleLane " + Number(typeof(GameVersion).Assembly);

    static string Number(Assembly assembly) =>
        assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? assembly.GetName().Version?.ToString(3) ?? "0.0.0";
}
