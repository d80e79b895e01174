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
        if (Lv == 0)
            Lv = Constants.UserMinLv;
    }
}
