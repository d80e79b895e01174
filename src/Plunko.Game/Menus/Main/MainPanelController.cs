// STAND-IN
namespace Plunko.Game.Menus;

public static class MainPanelController
{
    public static int CurrentPassedDungeon { get; set; }
}
