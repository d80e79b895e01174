using System.Runtime.CompilerServices;
using Plunko.Game.Framework;
using Plunko.Game.Match;

namespace Plunko.Dev.Headless;

public partial class HeadlessPlunko
{
    /// <summary>Holds the clock until the server has answered all that the game has asked.</summary>
    public void AwaitAnswers() =>
        PumpUntil(
            () => !Controller.Network.IsAwaitingReply && !PvpNetMsgMgr.Instance.IsAskingServerList,
            awaited: () => $": replies to [{Controller.Network.DescribeAwaited()}], asking the server list: " +
                $"{PvpNetMsgMgr.Instance.IsAskingServerList}, {PvpNetMsgMgr.Instance._myNetState}");

    /// <summary>As <see cref="HeadlessGame.RunUntil"/>, but a round trip to the server takes no game time.</summary>
    public void RunOnlineUntil(
        Func<bool> condition, double seconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        RunUntil(IsAnsweredAndMet, seconds, what);

        bool IsAnsweredAndMet()
        {
            AwaitAnswers();
            return condition();
        }
    }
}
