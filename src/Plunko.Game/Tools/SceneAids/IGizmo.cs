namespace Plunko.Game.Tools;

/// <summary>A component that draws aids for the author, in a scene that has <see cref="Gizmos"/>.</summary>
public interface IGizmo
{
    void OnDrawGizmos(Gizmos gizmos);
}
