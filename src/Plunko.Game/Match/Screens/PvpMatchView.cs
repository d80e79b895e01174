using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Menus;
using Plunko.Protocol;

namespace Plunko.Game.Match;

/// <summary>Asks the server for an opponent, takes the stake when there is one, and starts the match.</summary>
public sealed partial class PvpMatchView : ViewComp<PvpMatchViewModel>
{
    private const float FlySeconds = 2;
    private const float RevealSeconds = 3;
    private const float TipSeconds = 2;

    private bool _isSendMatchReq;
    private double _sentAt;
    private bool _isGetSelResult;

    private static PvpNetMsgMgr Net => PvpNetMsgMgr.Instance;

    public override void RecieveMsg(MsgId msgId, object[] objs)
    {
        if (_isGetSelResult)
            return;

        if (msgId is MsgId.PVP_NET_MsgLoginResp or MsgId.PVP_NET_MsgReconnectResp)
            SendMatchRequest();
        else if (msgId != MsgId.PVP_NET_MsgNetSessionIsDispose)
            OnGetSelect(objs[0] as MatchResp).Forget();
        else if (_isSendMatchReq)
            GiveUpSearch();
    }

    protected override void OnOpen()
    {
        ShowStake(PvpNetMsgMgr.G_BatRecordInfo.pvpLevelId);
        cupText.Amount = DataBase.User.Cup;
        meAvatar.Show(Model.me);
        opponentAvatar.RotHeadImg();
        ShowShareInPot(0);
        RegisterMsg(
            MsgId.PVP_NET_MsgMatchPlayerResp, MsgId.PVP_NET_MsgMatchRobotResp, MsgId.PVP_NET_MsgLoginResp,
            MsgId.PVP_NET_MsgReconnectResp, MsgId.PVP_NET_MsgNetSessionIsDispose);
        SendMatchRequest();
        Net.LogTouchPvpLevel();

        // The search leaves time enough to paint the match's table.
        BattleRoom.PrepareOpening(DungeonModel.PvpDungeon.BattleCfg, isMatch: true);
    }

    protected override void Update()
    {
        _status.Term = _isGetSelResult ? "Match_Found" : ConnectionStatus.Trouble ?? "Match_Searching";

        // An answer lost on a live connection would leave the reel rolling for ever.
        if (_isSendMatchReq && !_isGetSelResult && Clock.Time - _sentAt > MatchSearch.DeadlineSeconds)
        {
            Net.DoSendCancelMatch();
            GiveUpSearch();
        }
    }

    // However the screen goes, the stakes must answer again.
    protected override void OnClose() => PvpNetMsgMgr.G_bLockEnterMatch = false;

    private void SendMatchRequest()
    {
        // An interrupted match comes first: the server would take a new search as giving it up.
        if (_isSendMatchReq || !Net.IsInStepWithServer || PvpNetMsgMgr.IsEnteringResume)
            return;

        Net.DoReqMatch(PvpNetMsgMgr.G_BatRecordInfo.pvpLevelId);
        (_isSendMatchReq, _sentAt) = (true, Clock.Time);
    }

    /// <param name="found">Null for the robot.</param>
    private async Task OnGetSelect(MatchResp? found)
    {
        _isGetSelResult = true;
        _btnCancel.Node.Active = false;
        Net.RecordMatchUnderWay(found, isRobot: found == null);
        Net.PlayPvpGameCostFee(isRobot: found == null);
        if (found != null)
        {
            Net.clientSaveLiveBall.Clear();
            Net.RefreshNetPlayerInfo(found.Players);
        }

        Net.LogMatchSuccess(found);
        Net.GenAiRobotId();
        string uid = Config.Robots.Get(Net.iEnemyRobotId)?.Uid ?? "";
        opponentAvatar.StopAt(new MatchPlayerInfo(PvpNetMsgMgr.GetNickNameFromUid(uid), Faces.Opponent));
        FlyStakes();
        cupText.Amount = DataBase.User.Cup;

        await Frames.Delay(RevealSeconds, Node);
        if (found == null)
            Net.PlayPvpRobotGame();
        else
            Net.PlayPvpPlayerGame(found);
    }

    private void FlyStakes()
    {
        AudioMgr.Instance.PlaySound(AudioNameEnum.ui_matched);
        Controller.UI.Open(ViewId.ResourceView, new ResourceVM(ResourceType.Gold_MatchUI)).Forget();
        totalReward.FadeTo(1, FlySeconds).SetEase(Ease.InSine);
        Tween.Run(Node, FlySeconds, ShowShareInPot).SetEase(Ease.Linear);
    }

    private void ShowShareInPot(float share)
    {
        int left = (int)((1 - share) * Model.fee);
        meAvatar.SetFee(left);
        opponentAvatar.SetFee(left);
        feeText.Value = FormattableString.Invariant($"{(int)(share * 2 * Model.fee)}");
    }

    // The server forgets a search with its connection, so the reel would roll for ever.
    private void GiveUpSearch()
    {
        Close();
        Net.ShowTipView(Localization.Get("Match_SearchLost"), TipSeconds);
    }

    private void OnBtnCancel()
    {
        Close();
        Net.DoSendCancelMatch();
    }
}
