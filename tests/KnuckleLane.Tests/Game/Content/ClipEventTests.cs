using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Game.Content;

public sealed class ClipEventTests : IDisposable
{
    public void Dispose() => ProcessWideState.Reset();

    /// <summary>
    /// Each template is built once; every event of every clip its animators' state machines hold must reach a method
    /// of a component on the animator's object (the model), by its <see cref="ReceivesAttribute"/> or its own name, as
    /// the runtime looks it up when the event fires.
    /// </summary>
    [Fact]
    public void Every_clip_event_of_a_template_names_a_method_of_a_component_on_its_model()
    {
        using var w = new TestWorld();
        GameContent.Install(w.Runtime);
        var unanswered = new SortedSet<string>(StringComparer.Ordinal);
        var withEvents = new HashSet<string>(StringComparer.Ordinal);

        foreach (var template in w.Runtime.Templates.Names.ToList())
        {
            var instance = w.Runtime.Instantiate(template, Vector3.Zero, Quaternion.Identity)!;
            foreach (var animator in instance.GetComponentsInChildren<Animator>(includeInactive: true))
            {
                var components = animator.GameObject.Components;
                foreach (var state in animator.Controller?.States ?? [])
                    foreach (var e in state.Clip.Events)
                    {
                        withEvents.Add(template);
                        if (!components.Any(c => MessageTable.Has(c.GetType(), e.Function)))
                            unanswered.Add($"{template}: event \"{e.Function}\" of clip \"{state.Clip.Name}\" (state {state.Name})");
                    }
            }
        }

        Assert.True(unanswered.Count == 0, $"{unanswered.Count} clip events name no method on their model:\n" + string.Join("\n", unanswered));
        Assert.Superset(FighterProfile.All.Select(f => f.Template).Concat(EnemyTemplates.All).ToHashSet(), withEvents);
    }
}
