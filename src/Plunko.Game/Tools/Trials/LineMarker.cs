namespace Plunko.Game.Tools;

/// <summary>Shows a ball's path with sprites that are stretched along their y axis. Every Show also makes it visible.</summary>
public abstract class LineMarker : Component
{
    private const float Thickness = 0.2f;

    public void SetState(bool state) => Node.Active = state;

    /// <summary>
    /// Puts a holder between two points of the table plane, facing along them, and stretches its sprites to reach.
    /// </summary>
    /// <param name="scalePerUnit">The sprites are one over this long.</param>
    protected void Stretch(Node holder, Vector3 start, Vector3 end, float scalePerUnit, params Node[] sprites)
    {
        SetState(true);
        holder.Position = (start + end) / 2;
        var facing = Rotations.ToEuler(Rotations.Look(end - start, Vector3.UnitY));

        // The roll undoes the sideways turn, which would leave the sprites edge-on to the viewer.
        holder.EulerAngles = facing with { Z = 360 - facing.Y };
        foreach (var sprite in sprites)
            sprite.LocalScale = new Vector3(Thickness, scalePerUnit * Vector3.Distance(start, end), 1);
    }
}
