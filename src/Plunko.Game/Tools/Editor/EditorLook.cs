using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Game.Tools;

/// <summary>What the editor and the browser both show: tables, balls and toasts.</summary>
internal static class EditorLook
{
    public const string BrokenFile = "Editor_BrokenFile";

    private const float ToastSeconds = 2;

    /// <summary>Null for an index that has no table.</summary>
    public static Sprite? Table(string index) => TablePlan.FileOf(index) == null ? null : TablePicture.Of(index);

    /// <summary>A ball from the pool, with its number to the viewer.</summary>
    public static Node TakeBall(int id, Node parent) =>
        GameCommon.initObj(PoolMgr.Instance.Pick(GameDefine.ballPrefabDict[id])!, parent);

    public static void ReturnBall(int id, Node ball) => PoolMgr.Instance.Collect(GameDefine.ballPrefabDict[id], ball);

    /// <summary>It takes the place of the last toast, so that "Saved" never stands for a later failure.</summary>
    public static void Toast(string term) =>
        Controller.UI.Reopen(ViewId.TipsView, new TipsVM(Localization.Get(term), ToastSeconds)).Forget();
}
