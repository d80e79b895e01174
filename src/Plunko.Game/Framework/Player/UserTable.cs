/*
 * Changes to the level, experience and currencies end in Announce, which marks the table dirty and
 * sends UserPropChanged with the new total. The Add methods bound that total through Total, from 0
 * to int.MaxValue, but pass on the amount as it was asked for. The remaining setters mark the
 * table dirty without an event.
 */
namespace Plunko.Game.Framework;

/// <summary>Who the player is, and their level and currencies.</summary>
public sealed class UserTable() : BaseTable<UserRecord>(Tables.User)
{
    public int Lv => Record.Lv;
    public int Exp => Record.Exp;
    public int Gold => Record.Gold;
    public int Star => Record.Star;
    public int Cup => Record.Cup;

    /// <summary>The premium currency.</summary>
    public int Currency => Record.Currency;

    /// <summary>The first run, in UTC.</summary>
    public DateTime RegTime => Record.RegTime;

    public string Uuid => Record.Uuid;

    public int StartupTimes
    {
        get => Record.StartupTimes;
        set
        {
            Record.StartupTimes = value;
            MarkDirty();
        }
    }

    /// <summary>The equipped cue; 0 until the first run has handed one out.</summary>
    public int UsingCueId
    {
        get => Record.UsingCueId;
        set
        {
            Record.UsingCueId = value;
            MarkDirty();
        }
    }

    public void SetLv(int value)
    {
        if (value <= 0 || value == Lv)
            return;

        var previous = Lv;
        Record.Lv = value;
        // For the level the last argument is the previous level, not the difference: a step from 4
        // to 6 sends 6 and 4.
        Announce(UserProp.Lv, value, previous);
    }

    public void AddExp(int amount)
    {
        // The record is assigned inside the argument list, so listeners already read the new
        // total.
        if (amount > 0)
            Announce(UserProp.Exp, Record.Exp = Total(Exp, amount), amount);
    }

    public void AddStar(int amount)
    {
        if (amount > 0)
            Announce(UserProp.Star, Record.Star = Total(Star, amount), amount);
    }

    /// <summary>
    /// A negative amount spends. With 30 gold, -50 leaves 0 and announces -50, so a price must be
    /// checked against Gold beforehand.
    /// </summary>
    public void AddGold(int amount)
    {
        if (amount != 0)
            Announce(UserProp.Gold, Record.Gold = Total(Gold, amount), amount);
    }

    public void AddCurrency(int amount)
    {
        if (amount != 0)
            Announce(UserProp.Currency, Record.Currency = Total(Currency, amount), amount);
    }

    public void AddCup(int amount)
    {
        if (amount == 0)
            return;

        Record.Cup = Total(Cup, amount);
        LocalMsg.Instance.notify(MsgId.PVP_COM_MsgCupChange);
        Announce(UserProp.Cup, Cup, amount);
    }

    public bool IsDungeonChestRewarded(int chestId) => Record.RewardedDungeonChest.Contains(chestId);

    public void AddRewardedDungeonChest(int chestId)
    {
        // This sets the flag and schedules the save for the next frame, so an id added after it is
        // still written.
        MarkDirty();
        if (!IsDungeonChestRewarded(chestId))
            Record.RewardedDungeonChest.Add(chestId);
    }

    private void Announce(UserProp prop, int total, int amount)
    {
        MarkDirty();
        EventBus.Send(BusEventName.UserPropChanged, prop, total, amount);
    }
}
