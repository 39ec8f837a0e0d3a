using System.Reflection;
using System.Reflection.Emit;

namespace Voidwright.Game.Tests;

/// <summary>Reads an assembly's code for the names that it passes, as written, to the methods that look assets up.</summary>
internal static class LiteralArguments
{
    private const BindingFlags Declared =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>
    /// The literal texts given to the methods for which <paramref name="lookup"/> answers a prefix, each with that
    /// prefix in front. A literal counts when no other call took it and it was not stored on the way, so both arms of a
    /// conditional and a default argument (which is written at the call) count, and a name kept in a variable or a
    /// field is not seen.
    /// </summary>
    public static SortedSet<string> InCallsOf(Assembly assembly, Func<MethodBase, string?> lookup)
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in assembly.GetTypes())
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method.GetMethodBody()?.GetILAsByteArray() is { } code)
                Read(method, code, lookup, found);
        }
        return found;
    }

    /// <summary>Whether a method takes a text at all.</summary>
    public static bool TakesText(MethodBase method) =>
        method.GetParameters().Any(parameter => parameter.ParameterType == typeof(string));

    private static void Read(MethodBase method, byte[] code, Func<MethodBase, string?> lookup, SortedSet<string> found)
    {
        var module = method.Module;
        var typeArguments = method.DeclaringType?.GetGenericArguments();
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var pending = new List<string>();
        for (var at = 0; at < code.Length; )
        {
            var value = code[at] == 0xFE ? (short)(0xFE00 | code[at + 1]) : code[at];
            var opCode = OpCodesByValue[value];
            at += opCode.Size;
            var operand = at;
            at += OperandSize(opCode, code, at);

            if (opCode == OpCodes.Ldstr)
                pending.Add(module.ResolveString(BitConverter.ToInt32(code, operand)));
            else if (opCode == OpCodes.Call || opCode == OpCodes.Callvirt || opCode == OpCodes.Newobj)
            {
                var token = BitConverter.ToInt32(code, operand);
                if (module.ResolveMethod(token, typeArguments, methodArguments) is not { } callee)
                    continue;
                if (TakesText(callee) && lookup(callee) is { } prefix)
                    found.UnionWith(pending.Select(name => prefix + name));
                if (TakesText(callee))
                    pending.Clear();
            }
            else if (opCode.StackBehaviourPop != StackBehaviour.Pop0 && !KeepsLiterals(opCode))
                pending.Clear();
        }
    }

    // Loads, arithmetic and branches leave a literal that is waiting for its call on the stack.
    private static bool KeepsLiterals(OpCode opCode) =>
        opCode.Name is { } name
        && (
            name.StartsWith("ld", StringComparison.Ordinal)
            || name.StartsWith("conv", StringComparison.Ordinal)
            || name.StartsWith('b')
            || name
                is "dup"
                    or "initobj"
                    or "box"
                    or "newarr"
                    or "ceq"
                    or "cgt"
                    or "clt"
                    or "and"
                    or "or"
                    or "add"
                    or "sub"
                    or "mul"
                    or "div"
                    or "rem"
                    or "neg"
                    or "not"
        );

    private static int OperandSize(OpCode opCode, byte[] code, int at) =>
        opCode.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
            _ => 4,
        };
}
