using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Quillary.Framework.Events;

/// <summary>
/// Reads a handler's compiled body to tell whether it loads the argument it is given, so that an untyped registration
/// of a handler that reads its event's record can be named where it registers. Nothing is emitted: the instruction
/// set is only read, to step over each instruction's operand.
/// </summary>
static class HandlerBody
{
    static readonly ConcurrentDictionary<MethodInfo, bool> known = new();
    static readonly OpCode[] oneByte = new OpCode[0x100];
    static readonly OpCode[] twoByte = new OpCode[0x100];

    static HandlerBody()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is not OpCode code) continue;
            var value = (ushort)code.Value;
            if (code.Size == 1) oneByte[value] = code;
            else twoByte[value & 0xFF] = code;
        }
    }

    /// <summary>
    /// Whether the method loads its one parameter (or its address). False when its body cannot be read, as for a
    /// method the runtime provides.
    /// </summary>
    public static bool ReadsItsArgument(MethodInfo method) => known.GetOrAdd(method, Scan);

    static bool Scan(MethodInfo method)
    {
        if (method.GetParameters().Length != 1) return false;
        byte[]? il;
        try
        {
            il = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception exception) when (exception is InvalidOperationException or NotSupportedException)
        {
            return false;
        }

        if (il == null) return false;
        var argument = method.IsStatic ? 0 : 1;
        for (var at = 0; at < il.Length;)
        {
            OpCode code;
            if (il[at] == 0xFE)
            {
                if (at + 1 >= il.Length) return false;
                code = twoByte[il[at + 1]];
                at += 2;
            }
            else
            {
                code = oneByte[il[at]];
                at += 1;
            }

            if (Loads(code, il, at, argument)) return true;
            at += OperandSize(code, il, at);
        }

        return false;
    }

    static bool Loads(OpCode code, byte[] il, int operand, int argument)
    {
        if (code == OpCodes.Ldarg_0) return argument == 0;
        if (code == OpCodes.Ldarg_1) return argument == 1;
        if (code == OpCodes.Ldarg_S || code == OpCodes.Ldarga_S) return il[operand] == argument;
        if (code == OpCodes.Ldarg || code == OpCodes.Ldarga) return BitConverter.ToUInt16(il, operand) == argument;
        return false;
    }

    static int OperandSize(OpCode code, byte[] il, int operand) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, operand),
        _ => 4,
    };
}
