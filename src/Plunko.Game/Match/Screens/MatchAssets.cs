/*
 * Ties the three match view ids to their screen classes; it must run before one is opened by id.
 */
using Plunko.Game.Framework;
using Plunko.Game.Hud;

namespace Plunko.Game.Match;

/// <summary>The screens of a match.</summary>
public static class MatchAssets
{
    public static void Register()
    {
        ViewComp.Register<PvpMatchView>(ViewId.PvpMatchView);
        ViewComp.Register<PvpBattlePanel>(ViewId.PvpBattlePanel);
        ViewComp.Register<PvpResultView>(ViewId.PvpResultView);
    }
}
