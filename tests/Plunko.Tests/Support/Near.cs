namespace Plunko.Tests;

/// <summary>Assertions on points that are computed in floating point.</summary>
public static class Near
{
    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 0.0005f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected} within {tolerance}, got {actual}");
}
