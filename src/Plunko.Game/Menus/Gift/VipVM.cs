using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>Which step of the daily gift to show.</summary>
public sealed class VipVM(int step) : ViewModel
{
    public const int CueStep = 1;
    public const int ClosedBoxStep = 2;
    public const int OpenedBoxStep = 3;

    public int VipRewardStep => step;
}
