namespace Plunko.Dev.Soak;

/// <summary>What is done to the one field of a file that a case changes.</summary>
public enum Mutation
{
    Zero,
    Negative,
    NaN,
    Infinity,
    Huge,
    Tiny,
    WrongType,
    Missing,
    EmptyList,
    Duplicate,
}
