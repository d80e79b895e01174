/*
 * Checks that GenericCalls finds the generic calls in a method's IL and steps over operands by
 * their right length. Sample is never run: its compiled body is the input, read by reflection, so
 * a changed statement there can change the expected set. The operand cases hand OperandSize
 * made-up bytes instead, with no method around them.
 */
using System.Reflection;
using System.Reflection.Emit;
using Plunko.Game.Framework;

namespace Plunko.Tests;

public sealed class GenericCallsTests
{
    [Fact]
    public void A_method_names_its_generic_calls_with_their_arguments_and_nothing_else()
    {
        var calls = GenericCalls.Of(typeof(GenericCallsTests).GetMethod(nameof(Sample), BindingFlags.NonPublic | BindingFlags.Static)!)
            .Select(call => $"{call.Callee.DeclaringType!.Name}.{call.Callee.Name}"
                + $"<{string.Join(",", call.Arguments.Select(argument => Type.GetTypeFromHandle(argument)!.Name))}>")
            .ToHashSet();

        // Superset lets the result hold more than these three, such as the list indexer that
        // Sample also calls.
        Assert.Superset(new HashSet<string> { "List`1.Add<Vector2>", "List`1..ctor<Vector2>", "Enumerable.Select<Single,Single>" }, calls);
        Assert.DoesNotContain(calls, call => call.StartsWith("MathF.", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Operands))]
    public void The_reader_steps_over_each_operand_whole_and_never_backwards(string name, byte[] operand, int size)
    {
        var op = (OpCode)typeof(OpCodes).GetField(name)!.GetValue(null)!;
        // The operand starts at index 1, behind one opcode byte, and two spare zeros follow it. A
        // switch with count 2 takes 4 + 2 * 4 = 12 bytes; the damaged one has 1 + 4 + 2 = 7 bytes
        // of code, of which 6 remain from index 1.
        Assert.Equal(size, GenericCalls.OperandSize(op, [(byte)op.Value, .. operand, 0, 0], 1));
    }

    public static TheoryData<string, byte[], int> Operands => new()
    {
        { nameof(OpCodes.Ret), [], 0 },
        { nameof(OpCodes.Ldarg_S), [1], 1 },
        { nameof(OpCodes.Ldarg), [1, 0], 2 },
        { nameof(OpCodes.Ldc_R4), [0, 0, 0, 0], 4 },
        { nameof(OpCodes.Ldc_I8), [0, 0, 0, 0, 0, 0, 0, 0], 8 },
        { nameof(OpCodes.Ldtoken), [1, 0, 0, 2], 4 },
        { nameof(OpCodes.Calli), [1, 0, 0, 17], 4 },
        { nameof(OpCodes.Switch), [2, 0, 0, 0, 1, 0, 0, 0, 2, 0, 0, 0], 12 },
        // A damaged count, negative as a signed number, reaches only to the end of the code.
        { nameof(OpCodes.Switch), [0xFE, 0xFF, 0xFF, 0xFF], 6 },
    };

    [Fact]
    public void A_method_without_readable_code_has_no_calls()
    {
        var made = new DynamicMethod("made", typeof(int), []);
        var il = made.GetILGenerator();
        il.Emit(OpCodes.Ldc_I4_1);
        il.Emit(OpCodes.Ret);
        made.CreateDelegate<Func<int>>();

        Assert.Empty(GenericCalls.Of(made));
    }

    private static float Sample(float[] values)
    {
        // The initializer compiles to a constructor call and a call of Add.
        var points = new List<Vector2> { Vector2.One };
        return values.Select(value => value * 2).Sum() + MathF.Abs(points[0].X);
    }
}
