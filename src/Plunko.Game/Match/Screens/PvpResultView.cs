/*
 * Presents a match that is already settled, so it only replays the gold and never pays it. OnOpen
 * fills in the players and the verdict, starts the pot's flight, then listens for the opponent
 * leaving or asking for another match. When the flight ends, the prize row gives way to the gains.
 * The player can then ask for a replay or leave the dungeon.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Look;
using Plunko.Game.Menus;

namespace Plunko.Game.Match;

/// <summary>Shows the pot going to the winner, and offers another match against the same person.</summary>
public sealed partial class PvpResultView : ViewComp<PvpResultViewModel>
{
    private const float FlySeconds = 2;
    /// <summary>
    /// Shorter than the flight, so the pot is gone before the gains appear in its place.
    /// </summary>
    private const float PotFadeSeconds = 1.5f;
    private const float TipSeconds = 2;

    private static readonly Color WinnerColor = Color.FromBytes(183, 164, 27);
    private static readonly Color LoserColor = Color.FromBytes(255, 255, 255, 127);

    private PvpLevelModel levelModel = null!;

    private static PvpNetMsgMgr Net => PvpNetMsgMgr.Instance;

    /// <summary>
    /// Both stakes together: a fee of 100 makes a pot of 200.
    /// </summary>
    private int Pot => 2 * levelModel.Fee;

    private MatchAvatar Winner => Model.isWin ? meAvatar : opponentAvatar;

    /// <summary>
    /// OnOpen registers two messages, so whatever is not the opponent leaving is the wish to play
    /// again.
    /// </summary>
    public override void RecieveMsg(MsgId msgId, object[] objs)
    {
        if (msgId == MsgId.PVP_NET_MsgQuitRoomResp)
            OnOpponentLeft();
        else
            opponentAvatar.SetTalk("Match_AskAgain");
    }

    protected override void OnOpen()
    {
        // An unknown level gets an empty row, so the code below need not check for null.
        levelModel = Config.PvpLevels.Get(Model.pvpLevelId) ?? new PvpLevelModel();
        PvpNetMsgMgr.G_viewResultUI = this;
        PvpBatMgr.Instance.SetPvpResultPanel(this);
        ShowPlayers();
        ShowVerdict();
        Net.LogGameEnd(Model.isWin);
        FlyPot();
        RegisterMsg(MsgId.PVP_NET_MsgQuitRoomResp, MsgId.PVP_NET_MsgOpponentPlayAgainResp);

        // The opponent's answer may have come in the frame that this screen took to load.
        if (PvpBatMgr.Instance.IsEnemyAi() || Net.HasOpponentLeft)
            OnOpponentLeft();
        else if (PvpNetMsgMgr.G_bOpponentWantToPlayAgain)
            opponentAvatar.SetTalk("Match_AskAgain");
    }

    protected override void OnClose()
    {
        // Withdraws both references that OnOpen handed out, so that nobody reaches a closed screen
        // through them.
        PvpNetMsgMgr.G_viewResultUI = null;
        PvpBatMgr.Instance.SetPvpResultPanel(null);
    }

    private void ShowPlayers()
    {
        meAvatar.Show(Model.me);
        opponentAvatar.Show(Model.opponent);
        (Model.isWin ? opponentAvatar : meAvatar).ChangeColor(LoserColor);
        Winner.ChangeColor(WinnerColor);
        Kit.Highlight().Under(Winner.Node);
        // Only X changes, which puts the crown and the halo above the winner's card at their own
        // heights.
        foreach (var mark in new[] { crown.RectNode, _halo.RectNode })
            mark.AnchoredPosition = mark.AnchoredPosition with { X = Winner.RectNode.AnchoredPosition.X };
        crown.PopIn(delay: 0.2f);
    }

    private void ShowVerdict()
    {
        _title.Term = Model.isWin ? "Bat_YouWin" : "Bat_YouAreLose";
        rewardCupText.Value = FormattableString.Invariant($"{levelModel.WinCup}");
        _cupsGained.Value = MatchParts.Signed(Model.CupChange);
        _ratingGained.Value = MatchParts.Signed(Model.RatingChange);
        _expGained.Value = MatchParts.Signed(Model.isWin ? levelModel.WinExp : levelModel.LoseExp);
        AudioMgr.Instance.PlaySound(Model.isWin ? AudioNameEnum.AllCombo : AudioNameEnum.Game_pjFailed_tryagain);
        if (Model.isWin)
            _title.WhenShown(() => Effects.Confetti(Root));
    }

    private void FlyPot()
    {
        // The saved gold already holds a won pot, so it is taken off here and counted up in
        // ShowGains. With a pot of 200 and 1200 saved, the pill starts at 1000. After a loss it
        // starts at the saved amount.
        coinText.Amount = DataBase.User.Gold - (Model.isWin ? Pot : 0);
        ShowShareWon(0);
        totalReward.FadeTo(0, PotFadeSeconds).SetEase(Ease.OutSine);
        var flight = Model.isWin ? ResourceType.Gold_PvpResultUILeft : ResourceType.Gold_PvpResultUIRight;
        Controller.UI.Open(ViewId.ResourceView, new ResourceVM(flight)).Forget();
        Tween.Run(Node, FlySeconds, ShowShareWon).SetEase(Ease.Linear).OnComplete(ShowGains);
    }

    /// <summary>
    /// Moves the pot to the winner as share goes from 0 to 1: with a pot of 200, a share of 0.25
    /// leaves 150 and gives the winner 50.
    /// </summary>
    private void ShowShareWon(float share)
    {
        if (!IsOpen)
            return;

        rewardCoinText.Value = FormattableString.Invariant($"{(int)((1 - share) * Pot)}");
        Winner.SetFee((int)(share * Pot));
    }

    private void ShowGains()
    {
        coinText.CountTo(DataBase.User.Gold);
        (_prize.Active, _gains.Active) = (false, true);
        _gains.PopIn();
    }

    /// <summary>
    /// Also called on opening when the opponent is a robot, so a replay can be asked only of a
    /// person who is still there.
    /// </summary>
    private void OnOpponentLeft()
    {
        opponentAvatar.SetTalk("Match_CannotPlay");
        playAgain.Node.Active = false;
        _btnRematch.SetColor(Theme.Green);
    }

    /// <summary>
    /// Logs the attempt even when the gold falls short. Both checks come before the request, and a
    /// refusal leaves the button in place for another try; after sending it is hidden, so the
    /// request goes out once.
    /// </summary>
    private void OnBtnPlayAgain()
    {
        bool canAfford = DataBase.User.Gold >= levelModel.Fee;
        Net.LogPlayAgain(canAfford);
        if (!canAfford)
        {
            Net.ShowTipView(Localization.Get("Tip_NeedMoreMoney"), TipSeconds);
            return;
        }

        if (!SaveTrouble.CanStake())
            return;
        meAvatar.SetTalk("Match_WishAgain");
        Net.DoSendPlayAgain();
        playAgain.Node.Active = false;
    }

    /// <summary>
    /// Tells the server first, then closes the screen and leaves the dungeon without waiting for
    /// that to finish.
    /// </summary>
    private void OnBtnQuit()
    {
        Net.DoSendExitBat();
        Close();
        DumgeonMgr.Instance.QuitDungeon(GameDefine.G_MainPanPvpIdx).Forget();
    }
}
