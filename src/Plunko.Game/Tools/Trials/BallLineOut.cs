/*
 * Keeps a line and its backing alike: whatever turns, stretches or colours one does the same to
 * the other, while placing it between two points moves their common holder.
 */
namespace Plunko.Game.Tools;

/// <summary>The way that a struck ball takes: a line on a backing.</summary>
public sealed class BallLineOut(Node lineParent, SpriteRenderer lineBg, SpriteRenderer line) : LineMarker
{
    public const float ScalePerUnit = 2;

    public void Init()
    {
        // Sets a first length and colour; hiding comes after, since Show switches the node on.
        Show(length: 1, Color.Red);
        SetState(false);
    }

    /// <param name="dir">Euler angles.</param>
    public void Show(Vector3 dir)
    {
        SetState(true);
        line.Node.EulerAngles = lineBg.Node.EulerAngles = dir;
    }

    public void Show(float length, Color lineColor)
    {
        SetState(true);
        line.Node.LocalScale = lineBg.Node.LocalScale = new Vector3(1, length, 1);
        line.Color = lineBg.Color = lineColor;
    }

    public void Show(Vector3 startPos, Vector3 endPos) =>
        Stretch(lineParent, startPos, endPos, ScalePerUnit, line.Node, lineBg.Node);
}
