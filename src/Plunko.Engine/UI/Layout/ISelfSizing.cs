namespace Plunko.Engine;

/// <summary>A component that sets its node's size from its content. A layout asks it to before measuring the node.</summary>
public interface ISelfSizing
{
    void Resize();
}
