namespace Plunko.Server;

/// <summary>Lets something happen in a burst, and after that only at a steady rate.</summary>
internal sealed class Allowance(ServerClock clock, double perSecond, int burst)
{
    private readonly double _most = burst;
    private TimeSpan _countedAt = clock.Now;
    private double _left = burst;

    public bool TryTake()
    {
        var now = clock.Now;
        _left = Math.Min(_most, _left + (now - _countedAt).TotalSeconds * perSecond);
        _countedAt = now;
        if (_left < 1)
            return false;

        _left--;
        return true;
    }
}
