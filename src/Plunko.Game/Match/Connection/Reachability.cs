using System.Net;
using System.Net.NetworkInformation;

namespace Plunko.Game.Match;

/// <summary>Whether the machine has a network at all. Asking takes milliseconds, so a worker asks now and then.</summary>
internal sealed class Reachability
{
    private const double AskEverySeconds = 2;

    private volatile bool _hasNetwork = true;
    private double _nextAskAt;

    public bool CanReach(IPAddress server)
    {
        if (IPAddress.IsLoopback(server))
            return true;

        if (Clock.RealTime >= _nextAskAt)
        {
            _nextAskAt = Clock.RealTime + AskEverySeconds;
            Task.Run(() => _hasNetwork = NetworkInterface.GetIsNetworkAvailable()).Forget();
        }

        return _hasNetwork;
    }

    /// <summary>A login that was answered proves more than the last look at the interfaces.</summary>
    public void Confirm() => _hasNetwork = true;
}
