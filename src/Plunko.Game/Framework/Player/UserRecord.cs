namespace Plunko.Game.Framework;

/// <summary>The stored form of <see cref="UserTable"/>.</summary>
public sealed class UserRecord : IDataRecord
{
    public int Lv { get; set; } = Constants.UserMinLv;
    public int Exp { get; set; }
    public int Gold { get; set; }
    public int Star { get; set; }
    public int Cup { get; set; }
    public int Currency { get; set; }
    public List<int> RewardedDungeonChest { get; set; } = [];
    public DateTime RegTime { get; set; }
    public string Uuid { get; set; } = "";
    public int StartupTimes { get; set; }
    public int UsingCueId { get; set; }

    public void PostLoad()
    {
        RewardedDungeonChest ??= [];
        if (RegTime == default)
            RegTime = Clock.UtcNow;
        if (string.IsNullOrEmpty(Uuid))
            Uuid = Host.Current.NewGuid().ToString();

        // The game never stores a figure below its floor; one from elsewhere would show as a debt.
        Lv = Math.Max(Lv, Constants.UserMinLv);
        Exp = Math.Max(Exp, 0);
        Gold = Math.Max(Gold, 0);
        Star = Math.Max(Star, 0);
        Cup = Math.Max(Cup, 0);
        Currency = Math.Max(Currency, 0);
    }
}
