namespace Plunko.Game.Tools;

/// <summary>The white ball's way to a contact and away from it.</summary>
public sealed class WhiteBallLine(Node inLineParent, Node inLine, Node outLineParent, Node outLine) : LineMarker
{
    public const float ScalePerUnit = 5;

    public void Init()
    {
        inLine.Scale = outLine.Scale = 1;
        SetState(false);
    }

    public void Show(float length)
    {
        SetState(true);
        inLineParent.LocalScale = new Vector3(1, length, 1);
    }

    /// <param name="dir">Read both as Euler angles and, for the length, as a vector.</param>
    public void Show(Vector3 dir)
    {
        Show(dir.Length());
        inLineParent.EulerAngles = dir;
    }

    public void Show(Vector3 startPos, Vector3 endPos, Vector3 outPos)
    {
        Stretch(inLineParent, startPos, endPos, ScalePerUnit, inLine);
        Stretch(outLineParent, endPos, outPos, ScalePerUnit, outLine);
    }
}
