using Plunko.Game.Battle;

namespace Plunko.Game.Physics;

/// <summary>A pocket's sensor circle in the shot simulator.</summary>
public sealed class ImitatePocket : ImitateBase
{
    public readonly int id;
    public readonly Vector2 pos;

    /// <summary>The unit axis that points out of the mouth, at the table.</summary>
    public readonly Vector2 right;

    /// <summary>The unit axis across the mouth.</summary>
    public readonly Vector2 up;

    public ImitatePocket(int pocketId, float pocketRadius, Vector2 centre, Quaternion rotation)
        : base(BodyTypeEnum.Pocket, pocketRadius)
    {
        id = pocketId;
        pos = centre;
        right = GameDefine.mirelToV2(Vector3.Transform(Vector3.UnitX, rotation));
        up = GameDefine.mirelToV2(Vector3.Transform(Vector3.UnitY, rotation));
        fatAABB = BoxAt(centre);
    }

    public bool IsMiddle => id is 3 or 4;
}
