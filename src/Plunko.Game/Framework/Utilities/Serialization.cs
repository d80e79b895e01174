using System.Text.Json.Serialization;

namespace Plunko.Game.Framework;

/// <summary>A list stored as an object with the single key "target".</summary>
public sealed class Serialization<T>(List<T> target)
{
    [JsonInclude]
    private readonly List<T> target = target;

    public List<T> ToList() => target;
}

/// <summary>A dictionary stored as two parallel lists, "keys" and "values".</summary>
public sealed class Serialization<TKey, TValue>(Dictionary<TKey, TValue> target) : IJsonOnSerializing, IJsonOnDeserialized
    where TKey : notnull
{
    [JsonInclude]
    private List<TKey> keys = [];

    [JsonInclude]
    private List<TValue> values = [];

    [JsonConstructor]
    private Serialization() : this([])
    {
    }

    public Dictionary<TKey, TValue> ToDictionary() => target;

    public void OnBeforeSerialize() => (keys, values) = ([.. target.Keys], [.. target.Values]);

    public void OnAfterDeserialize() => target = keys.Zip(values).ToDictionary();

    void IJsonOnSerializing.OnSerializing() => OnBeforeSerialize();

    void IJsonOnDeserialized.OnDeserialized() => OnAfterDeserialize();
}
