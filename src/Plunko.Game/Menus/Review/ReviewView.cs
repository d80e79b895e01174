/*
 * Runs the rating dialog. A tap on a star moves the choice; confirming opens the rating page for
 * five stars, pays the configured gold whatever the choice was, closes the view and plays the gain
 * overlay. The closing work sits in OnClose, so dismissing the dialog also records that it was
 * shown and releases whoever awaits the model's task.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>Asks for a rating, and pays for any. However it closes, it never comes back.</summary>
public sealed class ReviewView : ViewComp<ReviewVM>
{
    private const int StarCount = 5;
    private const float StarSize = 100;

    /// <summary>
    /// The filled stars, laid over empty ones; hiding a filled star uncovers the empty one.
    /// </summary>
    private readonly Image[] _stars = [.. Enumerable.Range(0, StarCount).Select(_ => Kit.Icon("icons/star", StarSize))];
    private readonly Text _txtGold = Kit.Title();
    private int _rewardGold;
    /// <summary>
    /// Counts from 0, so 4 means five stars, which is also the choice on opening.
    /// </summary>
    private int _starIndex;

    protected override RectNode Layout() =>
        Kit.Dialog("Review_Title", Close,
            Kit.Picture("logo", 374, 220),
            Kit.Paragraph("Review_Question"),
            Kit.Well(Theme.ContentWidth, 140, Kit.Row(gap: 4, [.. _stars.Select(StarButton)])),
            Kit.Row(Theme.SmallGap, Kit.Icon("icons/gold", 64), _txtGold),
            Kit.MainButton("Review_Confirm", OnBtnReview));

    protected override void OnOpen()
    {
        _rewardGold = RemoteConfig.GetInt(RemoteKey.ReviewRewardGold);
        _txtGold.Value = $"+{_rewardGold}";
        OnClickStar(StarCount - 1);
    }

    protected override void OnClose()
    {
        Service.Storage.Default.Save(Constants.KReviewPoped, true);
        // The task may be absent, and TrySetResult does not throw if it is already complete.
        Model.Task?.TrySetResult();
    }

    private Button StarButton(Image star, int index) =>
        Kit.Icon("icons/star_empty", StarSize).With(star).Named($"Star{index + 1}").OnClick(() => OnClickStar(index));

    private void OnClickStar(int index)
    {
        _starIndex = index;
        foreach (var (place, star) in _stars.Index())
            star.Node.Active = place <= index;
    }

    private void OnBtnReview()
    {
        if (_starIndex == StarCount - 1)
            NativeUtils.GotoRate();
        DataBase.User.AddGold(_rewardGold);
        GameController.LogEvent(AnalyticsEvent.Vexil_Review, ("RewardGold", _rewardGold));
        Close();
        Controller.UI.Open(ViewId.ResourceView, new ResourceVM(ResourceType.Gold)).Forget();
        TipsView.Show("Review_Thanks");
    }
}
