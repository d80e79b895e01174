/*
 * Keeps the settings of the views, keyed by id, in a table that is filled once and only read
 * afterwards. The static constructor passes each row to Add, which unpacks a set of Traits into
 * the separate fields of a ViewConfig. GetConfig hands out a row, and ViewComp.Register takes its
 * Path as the address for the view's builder, so a view needs its row here before it can be
 * registered.
 */
namespace Plunko.Game.Framework;

/// <summary>The view table: the address and the behaviour of every screen.</summary>
public static class ViewConfigs
{
    private static readonly Dictionary<ViewId, ViewConfig> _viewConfigs = [];

    /// <summary>
    /// Runs before the first GetConfig can return, so a caller never meets a half-filled table.
    /// Traits combine as bits: ShotPointView has 1 | 8 = 9, which gives UsingCache and
    /// HideOtherPopups but no scaling.
    /// </summary>
    static ViewConfigs()
    {
        Add(ViewId.ShotPointView, ViewType.Popup, Traits.Cached | Traits.Hiding);
        Add(ViewId.WellDoneView, ViewType.Popup);
        Add(ViewId.LoadingView, ViewType.Popup, Traits.Surviving | Traits.Hiding);
        Add(ViewId.GuideView, ViewType.Popup, Traits.Hiding);
        Add(ViewId.MainPanel, ViewType.Popup, Traits.Scaled);
        Add(ViewId.BattlePanel, ViewType.Panel, Traits.Cached);
        Add(ViewId.PvpBattlePanel, ViewType.Panel, Traits.Cached);
        Add(ViewId.GetGoldView, ViewType.Popup, Traits.Cached | Traits.Scaled);
        Add(ViewId.ReviewView, ViewType.Popup, Traits.Scaled);
        Add(ViewId.ResourceView, ViewType.Popup, Traits.Cached);
        Add(ViewId.DungeonEnterView, ViewType.Popup, Traits.Cached | Traits.Scaled);
        Add(ViewId.DungeonEnterView2, ViewType.Popup, Traits.Cached | Traits.Scaled);
        Add(ViewId.SettingView, ViewType.Popup, Traits.Cached | Traits.Scaled);
        Add(ViewId.VipRewardView, ViewType.Popup, Traits.Dual | Traits.Scaled);
        Add(ViewId.LanguageView, ViewType.Popup, Traits.Cached | Traits.Scaled);
        Add(ViewId.PauseView, ViewType.Popup, Traits.Cached | Traits.Scaled);
        Add(ViewId.StartupView, ViewType.Panel);
        Add(ViewId.RevivalView, ViewType.Popup, Traits.Cached | Traits.Scaled);
        Add(ViewId.SettlementView, ViewType.Popup, Traits.Cached | Traits.Scaled);
        Add(ViewId.TipsView, ViewType.Popup, Traits.Cached);
        // The address differs from the id here. A row without a path uses the id's name, so
        // renaming such an id changes its address too.
        Add(ViewId.TipsViewNetBreak, ViewType.Popup, path: "NetBreakTipsView");
        Add(ViewId.TipsDialog, ViewType.Popup, Traits.Cached);
        Add(ViewId.ChestView, ViewType.Popup, Traits.Hiding);
        Add(ViewId.ChestInfoView, ViewType.Popup, Traits.Cached);
        Add(ViewId.ChestDetailView, ViewType.Popup, Traits.Cached);
        Add(ViewId.BulletView, ViewType.Popup, Traits.Cached);
        Add(ViewId.CueView, ViewType.Popup, Traits.Cached | Traits.Hiding);
        Add(ViewId.SelectCueView, ViewType.Popup, Traits.Cached);
        Add(ViewId.PvpMatchView, ViewType.Popup, Traits.Hiding);
        Add(ViewId.PvpResultView, ViewType.Popup, Traits.Hiding);
        Add(ViewId.BattleEditorView, ViewType.Popup, Traits.Cached);
        Add(ViewId.MobileEnterView, ViewType.Popup, Traits.Cached);
    }

    /// <summary>
    /// Each trait has its own bit. None cannot be tested with HasFlag, which is true of zero for
    /// any value.
    /// </summary>
    [Flags]
    private enum Traits
    {
        None = 0,
        Cached = 1,
        Dual = 2,
        Surviving = 4,
        Hiding = 8,
        Scaled = 16,
    }

    /// <summary>The row, or one without a path for an id that has none.</summary>
    public static ViewConfig GetConfig(ViewId vid) => _viewConfigs.GetValueOrDefault(vid);

    /// <summary>
    /// A second row for the same id would replace the first without an error. Hiding on a panel
    /// would set Behaviour, yet HidesOtherPopups would stay false, as it also asks for a popup.
    /// </summary>
    private static void Add(ViewId vid, ViewType type, Traits traits = Traits.None, string? path = null) =>
        _viewConfigs[vid] = new ViewConfig(
            path ?? vid.ToString(),
            UsingCache: traits.HasFlag(Traits.Cached),
            DualInstance: traits.HasFlag(Traits.Dual),
            DontDestroyOnLoad: traits.HasFlag(Traits.Surviving),
            type,
            traits.HasFlag(Traits.Hiding) ? OpenBehaviour.HideOtherPopups : OpenBehaviour.Undefined,
            traits.HasFlag(Traits.Scaled) ? ViewAnimType.Scale : ViewAnimType.Undefined);
}
