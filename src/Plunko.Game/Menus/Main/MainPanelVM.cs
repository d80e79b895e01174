// STAND-IN
using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

public sealed partial class MainPanelVM(int initTab) : ViewModel
{
    public int InitTab { get; } = initTab;
}
