namespace Plunko.Game.Framework;

/// <summary>One asset of a version list. Its path begins with '/' and holds below the host and the patch folder alike.</summary>
public sealed record AssetItemModel(string name, string type, string path, long version);
