// STAND-IN
using Plunko.Game.Look;
using Plunko.Game.Menus;

namespace Plunko.Game.Match;

public sealed class PvpView : BaseTabView
{
    protected override RectNode Layout() => Kit.Group();
}
