using Plunko.Game.Framework;

namespace Plunko.Game.Battle;

// What a match's clock needs of the table.
public sealed partial class BallMgr
{
    /// <summary>The slider has been let go and the cue is on its way to the ball.</summary>
    public bool IsStriking => m_isBackRod;

    /// <summary>Takes the table from under a finger that aims or holds the white ball, which goes back to where it lay.</summary>
    public void CancelTouch()
    {
        if (touch == Touch.MovingBall)
        {
            PlaceBall(0, WhitePos);
            GameMgr.Instance?.SetAbnormalTableMask(false);
        }

        touch = Touch.None;
        m_freeWhiteBall?.Show(false);
        LocalMsg.Instance.notify(MsgId.battle_fingerUp);
    }
}
