using System.Reflection;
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

        Assert.Superset(new HashSet<string> { "List`1.Add<Vector2>", "List`1..ctor<Vector2>", "Enumerable.Select<Single,Single>" }, calls);
        Assert.DoesNotContain(calls, call => call.StartsWith("MathF.", StringComparison.Ordinal));
    }

    private static float Sample(float[] values)
    {
        var points = new List<Vector2> { Vector2.One };
        return values.Select(value => value * 2).Sum() + MathF.Abs(points[0].X);
    }
}
