using System.Reflection;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Presentation;
using KnuckleLane.Game.Promotion;

namespace KnuckleLane.Tests.Game.Core;

/// <summary>
/// The names the game sends, fires and schedules live as constants of their subsystem (the *Messages and
/// *ClipEvents classes); the receivers carry them in <see cref="ReceivesAttribute"/>, so a renamed or dropped receiver
/// shows up here as a name that reaches nothing.
/// </summary>
public sealed class MessageNameTests
{
    static readonly Assembly GameAssembly = typeof(UnitMessages).Assembly;

    /// <summary>Sent where nothing answers them, as their constants say.</summary>
    static readonly string[] UnansweredByDesign =
        [EnemyMessages.DieWithAirStrike, PresentationMessages.RequestAirSupport, PromotionMessages.ShowBanner, PromotionMessages.HideBanner];

    static readonly Type[] NameClasses = GameAssembly.GetTypes()
        .Where(t => t.IsAbstract && t.IsSealed && (t.Name.EndsWith("Messages") || t.Name.EndsWith("ClipEvents")))
        .ToArray();

    [Fact]
    public void Every_name_constant_of_the_game_reaches_a_method_of_some_component_unless_it_is_unanswered_by_design()
    {
        var components = GameAssembly.GetTypes().Where(t => t.IsSubclassOf(typeof(Component)) && !t.IsAbstract).ToList();
        var names = NameClasses
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (Constant: $"{f.DeclaringType!.Name}.{f.Name}", Name: (string)f.GetRawConstantValue()!))
            .ToList();

        var unanswered = names.Where(n => !components.Any(t => MessageTable.Has(t, n.Name))).ToList();

        Assert.Contains(typeof(CombatClipEvents), NameClasses);
        Assert.Contains(typeof(UnitMessages), NameClasses);
        Assert.True(names.Count > 40, $"only {names.Count} name constants found");
        Assert.Equal(UnansweredByDesign.Order(), unanswered.Select(n => n.Name).Order());
    }
}
