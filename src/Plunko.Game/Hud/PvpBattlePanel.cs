// STAND-IN
namespace Plunko.Game.Hud;

/// <summary>
/// Shows nothing: its methods are empty, and RefrshAllBallHoleAsync returns a completed task.
/// </summary>
public sealed class PvpBattlePanel
{
    public void HideShotOperPannel() { }
    public void ShowPanTips(string tip) { }
    public void RefreshPvpUIBallList() { }
    public Task RefrshAllBallHoleAsync() => Task.CompletedTask;
}
