namespace Plunko.Game.Framework;

/// <summary>The player properties whose changes are announced on the event bus.</summary>
public enum UserProp
{
    Gold = 1,
    Star = 2,
    Cup = 3,
    Currency = 4,
    Lv = 5,
    Exp = 6,
}
