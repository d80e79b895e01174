/*
 * Lists the cues in the player's bag and equips the one touched. OnOpen fills the list and scrolls
 * to the cue in use, OnTouchItem moves the mark and equips, and OnClose empties the list and sends
 * a match one message, however many cues were tried.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Look;
using Plunko.Game.Match;

namespace Plunko.Game.Menus;

/// <summary>The player's cues, over a battle. A touch equips one at once; a match hears of it when the list closes.</summary>
public sealed class SelectCueView : ViewComp
{
    /// <summary>The half row shows that the list goes on.</summary>
    private const float MostRowsShown = 5.5f;

    private SelectCueListView _listView = null!;
    /// <summary>
    /// The last cue newly chosen during this opening; 0 means none, and closing then sends nothing.
    /// </summary>
    private int _selectedCueId;

    protected override RectNode Layout() =>
        Kit.Dialog("SelectCue_Title", Close,
            (_listView = SelectCueListView.Create(OnTouchItem)).Frame,
            Kit.Caption("SelectCue_More"),
            Kit.MainButton("SelectCue_Done", Close));

    protected override void OnOpen()
    {
        List<CueModel> cues = [.. DataBase.Bag.GetCues().Select(CueUtils.FindCue).OfType<CueModel>()];
        // An empty bag still gets a frame one row tall; eight cues get 5.5 rows and scroll.
        _listView.Frame.Tall(SelectCueListView.HeightOf(Math.Clamp(cues.Count, 1, MostRowsShown)));
        _listView.SetItems(cues);
        _listView.SetUsingItem(DataBase.User.UsingCueId);
        // FindIndex gives -1 when the cue in use is not listed, which becomes row 0.
        _listView.ScrollTo(Math.Max(0, cues.FindIndex(cue => cue.Id == _listView.UsingCueId)), Align.Center);
        Root.PopIn();
    }

    protected override void OnClose()
    {
        _listView.RecycleItems();
        if (_selectedCueId > 0 && BattleController.Instance.IsMatch)
            PvpNetMsgMgr.Instance.DoSendBatChangeCue();
        _selectedCueId = 0;
    }

    private void OnTouchItem(CueModel cue)
    {
        if (cue.Id == _listView.UsingCueId)
        {
            CueTransactions.ReportUse(cue.Id);
            return;
        }

        _listView.SetUsingItem(_selectedCueId = cue.Id);
        CueTransactions.Equip(cue.Id);
    }
}
