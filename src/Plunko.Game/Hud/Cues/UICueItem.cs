using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Game.Hud;

/// <summary>A pooled <see cref="CuePicture"/> with its two level effects.</summary>
public class UICueItem : PoolItemWithInstance
{
    private Node? _cueFx1;
    private Node? _cueFx2;

    public static string AddressOf(CueModel cue) => CuePicture.AddressPrefix + cue.CuePic;

    public override void OnInit(string path, Prefab asset)
    {
        base.OnInit(path, asset);
        Utility.SetLayer(Obj, "UI", withChild: true);
        (_cueFx1, _cueFx2) = (Obj.Find(CuePicture.FirstEffect), Obj.Find(CuePicture.SecondEffect));
    }

    public override void OnPopFromPool() => ToggleCueFx(false, false);

    public override void OnPushToPool()
    {
        ToggleCueFx(false, false);
        base.OnPushToPool();
    }

    /// <summary>The cue lies level in the middle of the container, tip to the right: scale and turn the container.</summary>
    public void ShowIn(Node container)
    {
        Obj.SetParent(container);
        Utility.Align(Obj);
    }

    /// <summary>Shows the effects that the player has earned for this cue.</summary>
    public void ShowLevelEffects(CueModel cue)
    {
        var (first, second) = CueUtils.GetLevelEffects(cue, CueUtils.GetCueLv(cue.Id));
        ToggleCueFx(first, second);
    }

    public void ToggleCueFx(bool first, bool second)
    {
        _cueFx1?.Active = first;
        _cueFx2?.Active = second;
    }
}
