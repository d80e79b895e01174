namespace Plunko.Dev;

/// <summary>Finds scripts by their interface, so that adding one is adding a file.</summary>
public static class Implementations
{
    /// <summary>
    /// The classes beside <typeparamref name="T"/> that implement it, by their names without the suffix, in any case.
    /// </summary>
    public static SortedDictionary<string, Type> Of<T>(string suffix) => new(
        typeof(T).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
            .ToDictionary(type => type.Name.Replace(suffix, "", StringComparison.Ordinal)),
        StringComparer.OrdinalIgnoreCase);
}
