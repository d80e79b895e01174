using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

/// <summary>One pocket of a table file.</summary>
public sealed class battlePocket
{
    /// <summary>The centre of the sensor circle: a ball that touches the circle is potted.</summary>
    public Vector3 pos;

    /// <summary>Euler angles; the rotated x axis points out of the mouth, at the table.</summary>
    public Vector3 rotation;

    public float radius;

    /// <summary>1 to 6; 3 and 4 are the middle pockets.</summary>
    public int pocketId;

    /// <summary>The pose of the close-up camera.</summary>
    public battleCamera camera = new();

    public battleCamera runCamera = new();

    /// <summary>The centre of the hole that the ball drops into.</summary>
    public Vector3 center;

    public float centerRadius;

    public Vector2 border11;
    public Vector2 border12;
    public Vector2 border21;
    public Vector2 border22;

    // Only a middle pocket has a third and a fourth jaw segment; elsewhere these four points coincide.
    public Vector2 border31;
    public Vector2 border32;
    public Vector2 border41;
    public Vector2 border42;

    /// <summary>Whether the pocket has a third and a fourth jaw segment.</summary>
    public bool IsMiddle => !Planar.IsNear(border31, border32, GameDefine.Epsilon);

    public void Shift(Vector3 offset)
    {
        pos += offset;
        center += offset;
        camera.pos += offset;
        runCamera.pos += offset;

        var flat = new Vector2(offset.X, offset.Y);
        border11 += flat;
        border12 += flat;
        border21 += flat;
        border22 += flat;
        border31 += flat;
        border32 += flat;
        border41 += flat;
        border42 += flat;
    }
}
