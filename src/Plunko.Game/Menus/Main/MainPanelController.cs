// STAND-IN
namespace Plunko.Game.Menus;

public static class MainPanelController
{
    public static int CurrentPassedDungeon { get; set; }

    public static int NewUnlockedDungeon { get; set; }

    public static Task PlayUnlockStep() => Task.CompletedTask;

    public static Task OpenReview() => Task.CompletedTask;

    public static Task OpenDungeonInfoView(int dungeonId) => Task.CompletedTask;
}
