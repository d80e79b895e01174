using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>The screens before and after a level, and those that hand out gold.</summary>
public static class ResultAssets
{
    public static void Register()
    {
        ViewComp.Register<StartupView>(ViewId.StartupView);
        ViewComp.Register<GuideView>(ViewId.GuideView);
        ViewComp.Register<WellDoneView>(ViewId.WellDoneView);
        ViewComp.Register<SettlementView>(ViewId.SettlementView);
        ViewComp.Register<RevivalView>(ViewId.RevivalView);
        ViewComp.Register<GetGoldView>(ViewId.GetGoldView);
        ViewComp.Register<ResourceView>(ViewId.ResourceView);
        CoinFlights.Register();
    }
}
