using System.Text.Json;

namespace Plunko.Dev.Headless;

/// <summary>An analytics event as the device received it.</summary>
public sealed record RecordedEvent(string Name, string Json)
{
    public JsonElement this[string parameter] => JsonSerializer.Deserialize<JsonElement>(Json).GetProperty(parameter);
}
