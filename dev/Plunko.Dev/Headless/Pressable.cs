namespace Plunko.Dev.Headless;

/// <summary>A control, and a screen point at which a press reaches it.</summary>
public sealed record Pressable(Control Control, Vector2 Point)
{
    /// <summary>
    /// A control is called by its node's name, the end of its path ("Row/close"), or a term or text shown on it.
    /// </summary>
    public bool IsCalled(string name) =>
        Control.Node.Path.EndsWith($"/{name}", StringComparison.Ordinal)
        || Control.Node.GetAllInChildren<Text>().Any(text =>
            text.IsRunning && (text.Term == name || text.Value == name)
            && text.Node.GetInParents<Control>()?.Node == Control.Node);

    public override string ToString() => Control.Node.Name;
}
