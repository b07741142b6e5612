using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Game.Core;

/// <summary>
/// The static fields of the engine and the game, and a value's fingerprint: what it holds, walked through its fields
/// and items, with every scene object (or runtime) met on the way noted.
/// </summary>
static class StaticFields
{
    /// <summary>
    /// Fields (or every field of a type) that may hold something else after a fresh start, each with why that carries no
    /// game state. They are still searched for scene objects.
    /// </summary>
    public static readonly Dictionary<string, string> Kept = new()
    {
        ["KnuckleLane.Game.Core.AttackBox.<ShowBlow>k__BackingField"] = "set once by the model parts that show blows, to the same method",
        ["KnuckleLane.Game.Content.Sounds.SoundTable.Interface"] = "the interface's sounds, synthesised the first time each is asked for",
        ["KnuckleLane.Game.Content.Sounds.FighterVoice._waveEnd"] = "the fighter's wave-end calls, synthesised the first time they are asked for",
        ["KnuckleLane.Game.Content.Sounds.VoiceLines.Loaded"] = "the voice lines as read from the game's own files",
        ["KnuckleLane.Game.Promotion.PromotionConfigJson.<Default>k__BackingField"] = "the settings reader's type descriptions, built on first use",
        ["KnuckleLane.Engine.MessageTable.Cache"] = "the receiving methods of each component type, the same in every run",
        ["KnuckleLane.Engine.FrameSteps.ByType"] = "which frame steps each component type overrides, the same in every run",
        ["KnuckleLane.Engine.Wait.ScaledWaits"] = "one shared wait per duration, holding only that duration",
        ["KnuckleLane.Engine.Wait.RealWaits"] = "one shared wait per duration, holding only that duration",
        ["KnuckleLane.Engine.Routine`1._free"] = "spent routines waiting to be taken again, each let go of what it worked on",
        ["KnuckleLane.Game.Localization.WordFile.Loaded"] = "the word files as read from the game's own resources",
        ["KnuckleLane.Game.Localization.OwnTexts.Lists"] = "the interface's own texts as read from the game's own resources",
        ["KnuckleLane.Game.Localization.OwnTexts.Names"] = "the enemies' names as read from the game's own resources",
    };

    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Every static field but constants, of every type of both assemblies and of the closed forms their generic types
    /// take as bases (a generic definition's own fields cannot be read). The compiler's cached lambdas are left out.
    /// </summary>
    public static List<FieldInfo> All()
    {
        var types = new[] { typeof(Runtime).Assembly, typeof(ProcessWideState).Assembly }.SelectMany(a => a.GetTypes()).ToList();
        return types.Concat(types.SelectMany(Bases)).Where(t => !t.ContainsGenericParameters).Distinct()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.Name.StartsWith('<'))
            .SelectMany(t => t.GetFields(Statics))
            .Where(f => !f.IsLiteral)
            .ToList();
    }

    static IEnumerable<Type> Bases(Type t)
    {
        for (var b = t.BaseType; b != null; b = b.BaseType) yield return b;
    }

    /// <summary>The name the allow-list knows a field by: its type's full name (generic definition's for a closed form) and its own.</summary>
    public static string NameOf(FieldInfo f)
    {
        var t = f.DeclaringType!;
        if (t.IsConstructedGenericType) t = t.GetGenericTypeDefinition();
        return t.FullName!.Replace('+', '.') + "." + f.Name;
    }

    /// <summary>The field as a message names it: with its type's generic arguments.</summary>
    public static string Describe(FieldInfo f)
    {
        var t = f.DeclaringType!;
        if (!t.IsConstructedGenericType) return NameOf(f);
        var name = t.GetGenericTypeDefinition().FullName!.Replace('+', '.');
        return $"{name[..name.IndexOf('`')]}<{string.Join(", ", t.GetGenericArguments().Select(a => a.Name))}>.{f.Name}";
    }

    public static bool IsKept(FieldInfo f)
    {
        var name = NameOf(f);
        return Kept.ContainsKey(name) || Kept.ContainsKey(name[..name.LastIndexOf('.')]);
    }

    /// <summary>What <paramref name="value"/> holds, as text; the paths of scene objects and runtimes in it join <paramref name="scene"/>.</summary>
    public static string Fingerprint(object? value, string path, List<string> scene)
    {
        var text = new StringBuilder();
        Walk(value, path, scene, text, new HashSet<object>(ReferenceEqualityComparer.Instance), depth: 0);
        return text.ToString();
    }

    const int Deepest = 8;

    static void Walk(object? value, string path, List<string> scene, StringBuilder text, HashSet<object> seen, int depth)
    {
        switch (value)
        {
            case null: text.Append("null"); return;
            case string s: text.Append('"').Append(s).Append('"'); return;
            case float f: text.Append(f.ToString("R", CultureInfo.InvariantCulture)); return;
            case double d: text.Append(d.ToString("R", CultureInfo.InvariantCulture)); return;
            case Enum or IConvertible: text.Append(Convert.ToString(value, CultureInfo.InvariantCulture)); return;
            case MemberInfo m: text.Append(m.DeclaringType?.FullName).Append('.').Append(m.Name); return;
            case GameObject or Component or Transform or Runtime:
                scene.Add($"{path} holds {value.GetType().Name} {value}");
                text.Append("scene object");
                return;
        }
        var type = value.GetType();
        if (!type.IsValueType && !seen.Add(value)) { text.Append("(seen)"); return; }
        if (depth == Deepest) { text.Append(type.Name).Append("(deeper)"); return; }
        switch (value)
        {
            case Delegate del:
                text.Append("delegate[");
                foreach (var one in del.GetInvocationList())
                {
                    text.Append(one.Method.DeclaringType?.FullName).Append('.').Append(one.Method.Name).Append(" on ");
                    Walk(one.Target, path + " target", scene, text, seen, depth + 1);
                    text.Append(';');
                }
                text.Append(']');
                return;
            case IEnumerable items:
                text.Append(type.Name).Append('[');
                var i = 0;
                foreach (var item in items)
                {
                    Walk(item, $"{path}[{i++}]", scene, text, seen, depth + 1);
                    text.Append(',');
                }
                text.Append(']');
                return;
        }
        text.Append(type.Name).Append('{');
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(Instance))
            {
                text.Append(f.Name).Append('=');
                Walk(f.GetValue(value), path + "." + f.Name, scene, text, seen, depth + 1);
                text.Append(';');
            }
        text.Append('}');
    }
}
