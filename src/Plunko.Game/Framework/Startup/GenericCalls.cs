using System.Reflection;
using System.Reflection.Emit;

namespace Plunko.Game.Framework;

/// <summary>
/// The generic methods, with their type arguments, that a method's code calls: a list of floats sorted, a dictionary keyed by
/// ball numbers. Their code is made only for each set of arguments, so compiling the caller does not compile them.
/// </summary>
public static class GenericCalls
{
    private const byte TwoByteOpCode = 0xFE;
    private const int SwitchTargetSize = 4;

    private static readonly OpCode[] OneByte = new OpCode[256];
    private static readonly OpCode[] TwoByte = new OpCode[256];

    static GenericCalls()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            (code.Size == 1 ? OneByte : TwoByte)[code.Value & 0xFF] = code;
        }
    }

    /// <summary>
    /// Those that <paramref name="method"/> names which have all their type arguments, each with the arguments of its own type
    /// followed by its own.
    /// </summary>
    public static IEnumerable<(MethodBase Callee, RuntimeTypeHandle[] Arguments)> Of(MethodBase method)
    {
        byte[]? code = CodeOf(method);
        if (code == null)
            yield break;

        var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < code.Length;)
        {
            var op = code[at] == TwoByteOpCode && at + 1 < code.Length ? TwoByte[code[++at]] : OneByte[code[at]];
            at++;
            if (op.OperandType == OperandType.InlineMethod && at + sizeof(int) <= code.Length
                && Resolve(method.Module, BitConverter.ToInt32(code, at), typeArguments, methodArguments) is { } callee)
            {
                yield return (callee, [.. ArgumentsOf(callee).Select(argument => argument.TypeHandle)]);
            }

            at += OperandSize(op, code, at);
        }
    }

    private static byte[]? CodeOf(MethodBase method)
    {
        try
        {
            return method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception failure) when (IsUnresolvable(failure) || failure is InvalidOperationException or NotSupportedException)
        {
            // A method whose body cannot be read, such as one made at run time, has no calls to follow.
            return null;
        }
    }

    private static bool IsUnresolvable(Exception failure) => failure is ArgumentException or BadImageFormatException
        or TypeLoadException or MissingMemberException or IOException;

    private static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            var callee = module.ResolveMethod(token, typeArguments, methodArguments);
            bool isInstantiated = callee is { IsGenericMethod: true } || callee?.DeclaringType is { IsConstructedGenericType: true };
            return isInstantiated && !callee!.ContainsGenericParameters && callee.DeclaringType?.ContainsGenericParameters != true
                ? callee
                : null;
        }
        catch (Exception failure) when (IsUnresolvable(failure))
        {
            // A reference that this context cannot resolve is compiled when it is first called, as it would have been.
            return null;
        }
    }

    private static IEnumerable<Type> ArgumentsOf(MethodBase callee) =>
        (callee.DeclaringType?.GenericTypeArguments ?? []).Concat(callee.IsGenericMethod ? callee.GetGenericArguments() : []);

    /// <summary>The bytes of the operand at <paramref name="at"/>; never past the end of the code, and never negative.</summary>
    public static int OperandSize(OpCode op, byte[] code, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        // The count is unsigned: read as signed, a damaged one would step the reader back and round for ever.
        OperandType.InlineSwitch when at + sizeof(int) <= code.Length => (int)Math.Min(
            sizeof(int) + (long)SwitchTargetSize * BitConverter.ToUInt32(code, at), code.Length - at),
        _ => 4,
    };
}
