using System.Runtime.CompilerServices;
using Plunko.Game.Framework;
using Plunko.Game.Match;

namespace Plunko.Dev.Headless;

public partial class HeadlessPlunko
{
    /// <summary>
    /// Holds the clock until the server has answered all that the game has asked, a connection under way included: on a
    /// busy machine the socket's connect may take longer than the game's next retry. An answer that has come and is held
    /// for a resume counts as answered: the connection cannot finish before it is read, and whoever holds it reads it
    /// only once this returns.
    /// </summary>
    public void AwaitAnswers() =>
        PumpUntil(
            () => !Controller.Network.MayYetBeAnswered && !PvpNetMsgMgr.Instance.IsAskingServerList && !IsConnecting,
            awaited: () => $": replies to [{Controller.Network.DescribeAwaited()}], asking the server list: " +
                $"{PvpNetMsgMgr.Instance.IsAskingServerList}, {PvpNetMsgMgr.Instance._myNetState}");

    private static bool IsConnecting =>
        PvpNetMsgMgr.Instance._myNetState == KvPlayerNetState.TryConnect && !PvpNetMsgMgr.Instance.IsHoldingMessages;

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
