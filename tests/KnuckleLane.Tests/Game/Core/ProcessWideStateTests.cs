using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using KnuckleLane.Desktop;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Core;
using KnuckleLane.Tests.Desktop;

namespace KnuckleLane.Tests.Game.Core;

/// <summary>
/// A fresh start (a new runtime with the game installed in it, as every run begins) leaves each static field of the
/// engine and the game as a clean run has it, whatever ran before in the process.
/// </summary>
public sealed class ProcessWideStateTests : IDisposable
{
    public void Dispose() => FreshStart();

    static void FreshStart()
    {
        using var runtime = new Runtime();
        GameContent.Install(runtime);
    }

    [Fact]
    public void A_fresh_start_puts_back_every_static_field_whatever_was_written_into_it()
    {
        FreshStart();
        var fields = StaticFields.All().Where(f => !f.IsInitOnly && !StaticFields.IsKept(f)).ToList();
        var clean = fields.ToDictionary(f => f, f => f.GetValue(null));
        var left = new List<string>();
        List<string> unwritable;
        try
        {
            unwritable = fields.Where(f => !Overwrite(f, clean[f])).Select(StaticFields.Describe).ToList();
            FreshStart();
        }
        finally
        {
            foreach (var f in fields)
            {
                if (Print(f.GetValue(null)) == Print(clean[f])) continue;
                left.Add(StaticFields.Describe(f));
                f.SetValue(null, clean[f]); // as it was, for the tests that follow
            }
        }
        Assert.True(left.Count == 0, "not put back by a fresh start:\n" + string.Join("\n", left));
        Assert.True(unwritable.Count == 0, "no other value to write into:\n" + string.Join("\n", unwritable));
    }

    /// <summary>
    /// The game played from boot through the menus into the first level and on to the second, by the same host and
    /// bot a headless run uses; then every static field, read field by field and item by item, is as before.
    /// </summary>
    [Fact]
    public void After_a_tour_of_the_game_a_fresh_start_leaves_every_static_value_as_before_and_none_holding_a_scene_object()
    {
        FreshStart();
        var before = Prints(out _);
        using (var folder = new TempFolder())
            Assert.Equal(0, HeadlessHost.Run(new LaunchOptions
                { Headless = true, Frames = 3200, Autoplay = true, Seed = 1, DataDir = folder.PathOf("data") }));

        FreshStart();
        var after = Prints(out var scene);

        var changed = before.Keys.Where(f => !StaticFields.IsKept(f) && before[f] != after[f])
            .Select(f => $"{StaticFields.Describe(f)}: {Clip(before[f])} -> {Clip(after[f])}").ToList();
        Assert.True(changed.Count + scene.Count == 0,
            "changed by the tour:\n" + string.Join("\n", changed) + "\nscene objects held:\n" + string.Join("\n", scene));
    }

    static Dictionary<FieldInfo, string> Prints(out List<string> scene)
    {
        var found = new List<string>();
        var prints = StaticFields.All().ToDictionary(f => f, f => StaticFields.Fingerprint(f.GetValue(null), StaticFields.Describe(f), found));
        scene = found;
        return prints;
    }

    static string Print(object? value) => StaticFields.Fingerprint(value, "", new List<string>());

    static string Clip(string print) => print.Length <= 200 ? print : print[..200] + "...";

    /// <summary>Writes a value other than <paramref name="value"/> into the field; false when there is none to make.</summary>
    static bool Overwrite(FieldInfo f, object? value)
    {
        var type = f.FieldType;
        var other = value switch
        {
            bool b => !b,
            int i => i + 1,
            long l => l + 1,
            float x => x + 1f,
            double x => x + 1d,
            string s => s + "!",
            Enum e => Enum.ToObject(type, Convert.ToInt64(e) + 1),
            null when type == typeof(string) => "!",
            null when Nullable.GetUnderlyingType(type) is { } inner => Activator.CreateInstance(inner),
            null when typeof(Delegate).IsAssignableFrom(type) => DoNothing(type),
            null when type.IsArray => Array.CreateInstance(type.GetElementType()!, 1),
            null when type.IsClass && !type.IsAbstract => RuntimeHelpers.GetUninitializedObject(type),
            not null when !type.IsValueType => null,
            _ => Nothing,
        };
        if (other == Nothing) return false;
        f.SetValue(null, other);
        return true;
    }

    static readonly object Nothing = new();

    static Delegate DoNothing(Type type)
    {
        var invoke = type.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
    }
}
