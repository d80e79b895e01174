using Plunko.Game.Framework;

namespace Plunko.Game.Battle;

/// <summary>A pooled cue model, with the two effects that a cue gains with its levels.</summary>
public sealed class BattleCueItem : PoolItemWithInstance
{
    public void ToggleCueFx(bool showCueFx1, bool showCueFx2)
    {
        Obj.Find("FX_LV1")?.Active = showCueFx1;
        Obj.Find("FX_LV2")?.Active = showCueFx2;
    }

    public override void OnPopFromPool() => ToggleCueFx(false, false);

    public override void OnPushToPool()
    {
        ToggleCueFx(false, false);
        base.OnPushToPool();
    }
}
