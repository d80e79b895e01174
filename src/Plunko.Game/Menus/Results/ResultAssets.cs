using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>The screens before and after a level, and those that hand out gold.</summary>
public static class ResultAssets
{
    public static void Register()
    {
        ViewComp.Register<GetGoldView>(ViewId.GetGoldView);
        ViewComp.Register<ResourceView>(ViewId.ResourceView);
        CoinFlights.Register();
    }
}
