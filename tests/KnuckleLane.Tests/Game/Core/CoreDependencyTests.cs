/*
 * Checks by reflection that the types of the Core folder name none of the folders listed in Above.
 * TypeReferences.Of collects the types that one type names: Walk covers its declaration, members
 * and nested types, and Method adds what a body uses by resolving the tokens that Il.Tokens picks
 * out of the instructions. Add is the one way into the set and breaks arrays and generics down to
 * plain types. References are followed a single step, so a folder that Core reaches only through a
 * third type is not reported.
 */
using System.Reflection;
using System.Reflection.Emit;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Game.Core;

/// <summary>
/// Core is the vocabulary every other folder of the game builds on, so it names none of them: not in a signature, a
/// base type or a field, and not inside a method body either (a call, a field read, a generic argument, a cast).
/// </summary>
public class CoreDependencyTests
{
    /// <summary>
    /// Folder names directly under KnuckleLane.Game. A new folder is guarded only once it is added
    /// here.
    /// </summary>
    static readonly string[] Above =
        ["Combat", "Enemies", "Flow", "Hud", "Menus", "Presentation", "Promotion", "Localization", "Platform"];

    /// <summary>
    /// AttackBox serves only to get hold of the game's assembly.
    /// </summary>
    static readonly Assembly GameAssembly = typeof(AttackBox).Assembly;

    [Fact]
    public void No_type_of_core_references_a_folder_above_it()
    {
        // GetTypes lists nested types too, and Walk also enters them from the outer type, so one
        // reference can be reported under both names.
        var found = GameAssembly.GetTypes()
            .Where(t => InFolder(t, "Core"))
            .SelectMany(t => TypeReferences.Of(t).Where(IsAbove).Select(r => $"{t.FullName} -> {r.FullName}"))
            .Distinct()
            .Order()
            .ToList();
        Assert.True(found.Count == 0, "core names a folder above it:\n" + string.Join("\n", found));
    }

    /// <summary>Each kind of reference the walk must see, in a type of another folder that has it.</summary>
    [Theory]
    [InlineData(typeof(KnuckleLane.Game.Combat.MagicKickClipSteps), typeof(KnuckleLane.Game.Hud.HudControls))] // generic argument of a call in a body
    [InlineData(typeof(KnuckleLane.Game.Combat.MagicKickClipSteps), typeof(KnuckleLane.Game.Combat.UIJoystick))] // same folder, still seen
    [InlineData(typeof(KnuckleLane.Game.Presentation.SoundMixer), typeof(VolumeLevels))] // static field written in a body
    [InlineData(typeof(KnuckleLane.Game.Presentation.UnitClipCues), typeof(KnuckleLane.Game.Presentation.GlobalAudioPlayer))] // static call
    [InlineData(typeof(KnuckleLane.Game.Enemies.TacticTrace), typeof(KnuckleLane.Game.Enemies.EnemyTactic))] // parameter
    [InlineData(typeof(KnuckleLane.Game.Flow.VictoryWatch), typeof(KnuckleLane.Game.Flow.ScreenFade))] // field
    [InlineData(typeof(KnuckleLane.Game.Enemies.EnemyItems), typeof(KnuckleLane.Game.Enemies.EnemyPart))] // base type
    public void The_walk_sees_references_in_bodies_signatures_fields_and_base_types(Type type, Type referenced)
    {
        // A walk blind to one of these kinds would find nothing in Core and let the test above
        // pass.
        Assert.Contains(referenced, TypeReferences.Of(type));
    }

    static bool IsAbove(Type t) => Above.Any(folder => InFolder(t, folder));

    static bool InFolder(Type t, string folder)
    {
        var ns = "KnuckleLane.Game." + folder;
        // The dot keeps similar names apart: for Hud, KnuckleLane.Game.Hud and
        // KnuckleLane.Game.Hud.Parts match, but KnuckleLane.Game.HudTools does not. A type without
        // a namespace is in no folder.
        return t.Namespace is { } n && (n == ns || n.StartsWith(ns + ".", StringComparison.Ordinal));
    }
}

/// <summary>Every type a type names: its base and interfaces, members' signatures, and its methods' bodies, nested types included.</summary>
static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly leaves out inherited members; they belong to the base type, which is recorded
    /// by itself.
    /// </summary>
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static |
        BindingFlags.DeclaredOnly;

    public static HashSet<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        Walk(type, found);
        return found;
    }

    static void Walk(Type type, HashSet<Type> found)
    {
        // The base is null for interfaces and for object, which Add ignores.
        Add(type.BaseType, found);
        foreach (var i in type.GetInterfaces()) Add(i, found);
        foreach (var a in type.GetCustomAttributesData()) Add(a.AttributeType, found);
        foreach (var f in type.GetFields(Declared)) Add(f.FieldType, found);
        foreach (var p in type.GetProperties(Declared)) Add(p.PropertyType, found);
        foreach (var e in type.GetEvents(Declared)) Add(e.EventHandlerType, found);
        foreach (var m in type.GetMethods(Declared)) Method(m, found);
        // GetMethods does not return constructors, and the initialisers of fields run inside them,
        // so they are walked separately.
        foreach (var c in type.GetConstructors(Declared)) Method(c, found);
        // Lambdas and iterators keep their bodies in nested types, so without this step what they
        // use would go unseen.
        foreach (var n in type.GetNestedTypes(Declared)) Walk(n, found);
    }

    static void Method(MethodBase m, HashSet<Type> found)
    {
        Signature(m, found);
        // Abstract and external methods have no body, so their signature is all there is to read.
        if (m.GetMethodBody() is not { } body) return;
        foreach (var local in body.LocalVariables) Add(local.LocalType, found);
        foreach (var h in body.ExceptionHandlingClauses)
            if (h.Flags == ExceptionHandlingClauseOptions.Clause) Add(h.CatchType, found);
        // A token inside generic code can stand for a type parameter, which resolves only with the
        // arguments of the surrounding type and method.
        var typeArgs = m.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = m.IsGenericMethod ? m.GetGenericArguments() : null;
        foreach (var token in Il.Tokens(body.GetILAsByteArray()!))
            switch (m.Module.ResolveMember(token, typeArgs, methodArgs))
            {
                case Type t: Add(t, found); break;
                case FieldInfo f: Add(f.DeclaringType, found); Add(f.FieldType, found); break;
                // The called method's signature is added as well, so a type that passes through a
                // call without being named elsewhere is still found.
                case MethodBase called: Add(called.DeclaringType, found); Signature(called, found); break;
            }
    }

    static void Signature(MethodBase m, HashSet<Type> found)
    {
        // A constructor is a MethodBase without a return type.
        if (m is MethodInfo info) Add(info.ReturnType, found);
        foreach (var p in m.GetParameters()) Add(p.ParameterType, found);
        // For a call such as GetComponent<HudControls>() this records HudControls; a method's own
        // open parameters are dropped by Add.
        if (m.IsGenericMethod) foreach (var a in m.GetGenericArguments()) Add(a, found);
    }

    static void Add(Type? t, HashSet<Type> found)
    {
        if (t == null || t.IsGenericParameter) return;
        // Arrays, by-ref types and pointers are reduced to what they hold: HudControls[] counts as
        // HudControls.
        if (t.HasElementType) { Add(t.GetElementType(), found); return; }
        if (t.IsGenericType && !t.IsGenericTypeDefinition)
        {
            // List<HudControls[]> adds HudControls through the recursion and then List<> itself,
            // so a lookup by plain type finds both.
            foreach (var a in t.GetGenericArguments()) Add(a, found);
            t = t.GetGenericTypeDefinition();
        }
        found.Add(t);
    }
}

/// <summary>Reads the metadata tokens (types, fields, methods) out of a method body's instructions.</summary>
static class Il
{
    /// <summary>
    /// Opcodes by their byte value; the second table is for those with the prefix 0xfe and is
    /// indexed by the byte after it.
    /// </summary>
    static readonly OpCode[] OneByte = new OpCode[0x100], TwoByte = new OpCode[0x100];

    static Il()
    {
        foreach (var f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var op = (OpCode)f.GetValue(null)!;
            // Value is a signed short, negative for two-byte opcodes. The cast makes ceq 0xfe01,
            // and the mask below files it under 0x01.
            var value = (ushort)op.Value;
            if (op.Size == 1) OneByte[value] = op;
            else TwoByte[value & 0xff] = op;
        }
    }

    /// <summary>
    /// Goes from instruction to instruction, since operand bytes can look like opcodes. A wrong
    /// operand size would put at in the middle of an instruction and turn the rest into nonsense.
    /// </summary>
    public static IEnumerable<int> Tokens(byte[] il)
    {
        var at = 0;
        while (at < il.Length)
        {
            var op = il[at] == 0xfe ? TwoByte[il[at + 1]] : OneByte[il[at]];
            at += op.Size;
            switch (op.OperandType)
            {
                // These four kinds carry a four-byte token of a member or a type, which
                // ResolveMember can look up.
                case OperandType.InlineMethod:
                case OperandType.InlineField:
                case OperandType.InlineType:
                case OperandType.InlineTok:
                    yield return BitConverter.ToInt32(il, at);
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a four-byte count and then that many four-byte targets: three
                    // targets take 4 + 12 = 16 bytes.
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                case OperandType.InlineI8:
                case OperandType.InlineR:
                    at += 8;
                    break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar:
                    at += 1;
                    break;
                case OperandType.InlineVar:
                    at += 2;
                    break;
                case OperandType.InlineNone:
                    break;
                // String and signature operands are tokens as well, but they name no member and
                // ResolveMember would reject them.
                default: // branch targets, 32-bit numbers, strings and signatures
                    at += 4;
                    break;
            }
        }
    }
}
