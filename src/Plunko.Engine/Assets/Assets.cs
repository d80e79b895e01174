namespace Plunko.Engine;

/// <summary>Assets by address: files under the content folder and prefabs built by code. An unknown address yields null.</summary>
public static class Assets
{
    private const string AudioPrefix = "Audio/";

    private static readonly Dictionary<string, Prefab> Prefabs = [];
    private static readonly List<Func<string, Func<Node>?>> Families = [];
    private static readonly Dictionary<string, Sprite?> Sprites = [];
    private static readonly Dictionary<string, AudioClip?> Clips = [];

    public static void Register(string address, Func<Node> build) => Prefabs[address] = new Prefab(address, build);

    /// <summary>Registers prefabs whose addresses come from data: <paramref name="find"/> yields null for one that is not its own.</summary>
    public static void RegisterFamily(Func<string, Func<Node>?> find) => Families.Add(find);

    public static Prefab? LoadPrefab(string address) =>
        Prefabs.GetValueOrDefault(address)
        ?? Families.Select(find => find(address)).OfType<Func<Node>>().Select(build => new Prefab(address, build)).FirstOrDefault();

    public static Node? Instantiate(string address, Node? parent = null) => LoadPrefab(address)?.Instantiate(parent);

    /// <summary>"icons/gold" is the file art/icons/gold.svg.</summary>
    public static Sprite? LoadSprite(string address)
    {
        if (!Sprites.TryGetValue(address, out var sprite))
            Sprites[address] = sprite = LoadText($"art/{address}.svg") is { } svg ? new Sprite(address, svg) : null;
        return sprite;
    }

    /// <summary>For a picture that the code names itself: a missing one is a mistake, and is logged.</summary>
    public static Sprite? Art(string address)
    {
        var sprite = LoadSprite(address);
        if (sprite == null)
            Log.Error($"Assets Art, there is no picture \"{address}\"");
        return sprite;
    }

    /// <summary>"Audio/btnClick" is the file audio/btnClick.wav.</summary>
    public static AudioClip? LoadAudio(string address)
    {
        if (!Clips.TryGetValue(address, out var clip))
        {
            string? path = address.StartsWith(AudioPrefix, StringComparison.Ordinal) ? Locate($"audio/{address[AudioPrefix.Length..]}.wav") : null;
            Clips[address] = clip = path == null ? null : AudioClip.Open(path);
        }

        return clip;
    }

    /// <summary>The address is the file's path in the content folder, such as "tables/Item.json".</summary>
    public static string? LoadText(string address) => Locate(address) is { } path ? File.ReadAllText(path) : null;

    /// <summary>Loads a <see cref="Prefab"/>, <see cref="Sprite"/>, <see cref="AudioClip"/> or text.</summary>
    public static T? Load<T>(string address) where T : class => typeof(T) switch
    {
        var type when type == typeof(Prefab) => LoadPrefab(address) as T,
        var type when type == typeof(Sprite) => LoadSprite(address) as T,
        var type when type == typeof(AudioClip) => LoadAudio(address) as T,
        var type when type == typeof(string) => LoadText(address) as T,
        _ => null,
    };

    // Addresses also come from patched tables, so one may not lead out of the content folder.
    private static string? Locate(string relativePath) =>
        SafePath.Inside(Host.Current.ContentFolder, relativePath) is { } path && File.Exists(path) ? path : null;
}
