/*
 * Keeps the campaign chest's bar and preview in step with the stored progress. UpdateDungeonChest
 * sets both afresh, while PlayDungeonChestProgress animates a single pass and answers the flow
 * that waits for it. Opening the preview only fades it in, as its cards were filled by the last
 * update.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

// The bar that fills towards the next campaign chest, and the preview of what that holds.
public sealed partial class PveView
{
    private const float FillSeconds = 0.1f;
    private const float PreviewFadeSeconds = 0.1f;

    private static int ChestInterval => RemoteConfig.GetInt(RemoteKey.DungeonChestInterval);

    private void UpdateDungeonChest()
    {
        int lastOpened = DataBase.Dungeon.LastOpenedDungeonId;
        var chest = MainPanelVM.GetNextDungeonChest(lastOpened);
        _chestProgress.Node.Active = chest != null;
        _listView.Fill(0, chest != null ? ChestStripHeight : 0, 0, 0);
        if (chest == null)
            return;

        // The last opened level is not passed yet, and one more comes off while a pass waits to be
        // shown. With interval 10, chest 2 and level number 15, 14 are passed and the bar shows 4
        // of 10, or 3 with a pass waiting.
        int passed = Math.Max(LevelIds.NumberOf(lastOpened) - 1, 0) - (MainPanelController.CurrentPassedDungeon != 0 ? 1 : 0);
        _chestProgressBar.Show(Math.Max(passed - (chest.Id - 1) * ChestInterval, 0), ChestInterval);
        _previewGoal.SetParameter("index", chest.Id * ChestInterval);
        foreach (var (index, item) in previewItems.Index())
        {
            item.Node.Active = index < chest.Rewards.Count;
            if (item.Node.Active)
                item.UpdateView(chest.Rewards[index].ItemId, chest.Rewards[index].Amount);
        }
    }

    private void PlayDungeonChestProgress(int passedId, TaskCompletionSource<bool>? isFull) => Fill(passedId, isFull).Forget();

    private async Task Fill(int passedId, TaskCompletionSource<bool>? isFull)
    {
        int interval = ChestInterval;
        if (interval <= 0)
        {
            // The remainder below would throw on an interval of 0.
            isFull?.TrySetResult(false);
            return;
        }

        // Runs from 1 to the interval, so that the chest's last level fills the bar: with interval
        // 10, number 10 gives 10 and number 11 gives 1.
        int steps = (LevelIds.NumberOf(passedId) - 1) % interval + 1;
        _ = _chestIcon.Punch();
        await _chestProgressBar.FillTo((float)steps / interval, FillSeconds);
        _chestProgressBar.Show(steps, interval);
        isFull?.TrySetResult(steps == interval);
    }

    private void OnBtnPreview()
    {
        // A fade-out still running would deactivate the panel when it completes.
        previewPanel.KillTweens();
        (previewPanel.Active, previewPanel.Opacity) = (true, 0);
        previewPanel.FadeTo(1, PreviewFadeSeconds);
    }

    private void OnBtnClosePreview()
    {
        previewPanel.KillTweens();
        previewPanel.FadeTo(0, PreviewFadeSeconds).OnComplete(() => previewPanel.Active = false);
    }
}
