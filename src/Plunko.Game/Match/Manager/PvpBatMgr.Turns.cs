/*
 * ChangeTurn flips the side on turn, and OnRefreshTurnLogic then announces it, sets the screen
 * lock and posts that side's cue, top speed and aim line. KeepTurn leaves the cue settings as they
 * are. The shot number and the last foul must be up to date beforehand, because the announcement
 * is worded from them.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Protocol;

namespace Plunko.Game.Match;

// Handing the table to the side on turn.
public sealed partial class PvpBatMgr
{
    private const float TipSeconds = 2;

    /// <summary>
    /// The break outranks a foul: at shot 0 the text is the break's whatever LastFoul holds. At
    /// shot 3 after KnoBallHitRail the pair is (false, false), which gives the ball-in-hand text.
    /// </summary>
    private string TurnTerm => (IsBreak, LastFoul is ShootState.Kvaild or ShootState.Kpocket8Ball) switch
    {
        (true, _) => IsTurnToMe() ? "Bat_YourTurnToBreak" : "Bat_OpponentTurnToBreak",
        (_, false) => IsTurnToMe() ? "Bat_YourTurnBallHand" : "Bat_OpponentTurnBallHand",
        _ => IsTurnToMe() ? "Bat_YourTurn" : "Bat_OpponentTurn",
    };

    /// <summary>Gives the table the shooter's cue, and locks it unless that is the player.</summary>
    /// <param name="isShow">Whether the turn is announced.</param>
    public void OnRefreshTurnLogic(bool isShow)
    {
        if (isShow)
            AnnounceTurn();

        var (cueId, maxVelocity, aimLineLength) = IsTurnToMe()
            ? (DataBase.User.UsingCueId, Net.GetMyCueMaxVelocity(), Net.GetMyCueAimLineLength())
            : (Net.iEnemyCueId, Net.fEnemyMaxVelocity, Net.fEnemyAimLineLenth);
        Post(IsTurnToMe() ? MsgId.ui_unlock_screen : MsgId.ui_lock_screen);
        EventBus.Send(BusEventName.UsingCueChanged, cueId);
        Post(MsgId.battle_setMaxVelocity, maxVelocity);
        Post(MsgId.battle_setAimLineLength, aimLineLength);
        _pvpMainPanel?.RefreshGrayUiBalls();
        _pvpMainPanel?.RefreshUiArea();
    }

    private static void ShowTip(string term) => Net.ShowTipView(Localization.Get(term), TipSeconds);

    private void AnnounceTurn()
    {
        // The opponent's turn is announced on each call, the player's only while the flag is up,
        // so a repeated refresh plays the sound but shows no second tip.
        if (!IsTurnToMe() || Net.isShowYourTurnTips)
        {
            Net.CloseWhiteBallUIView();
            ShowTip(TurnTerm);
        }

        if (!IsTurnToMe())
            return;

        Net.isShowYourTurnTips = false;
        AudioMgr.Instance.PlaySound(AudioNameEnum.Bat_yourTurnRound);
    }

    private void ChangeTurn()
    {
        _curTurnPeople = IsTurnToMe() ? PlayerRole.Other : PlayerRole.Self;
        Net.isShowYourTurnTips = true;
        OnRefreshTurnLogic(true);
    }

    private void KeepTurn()
    {
        // PvpRoundEnd has locked the screen by now, so a player who shoots again must be let back
        // in.
        if (IsTurnToMe())
        {
            AudioMgr.Instance.PlaySound(AudioNameEnum.Bat_yourTurnRound);
            Post(MsgId.ui_unlock_screen);
        }

        _pvpMainPanel?.RefreshUiArea();
    }
}
