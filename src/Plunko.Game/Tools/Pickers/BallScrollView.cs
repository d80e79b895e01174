using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Tools;

/// <summary>A ball of the ball picker. It is selected while it is on the table, and a click adds or removes it.</summary>
public sealed class BallScrollView : PickerCell
{
    private readonly Image m_imgBall = Kit.Icon(null, 50).At(0, 3);

    public BallScrollView() => Face.With(m_imgBall);

    public void Fresh(int index, bool isSelect)
    {
        (Index, IsSelected, m_imgBall.Sprite) = (index, isSelect, BallPictures.Icon(index));
        Face.Named(FormattableString.Invariant($"Ball {index}"));
    }

    protected override void OnClick() =>
        LocalMsg.Instance.notify(MsgId.ui_mobileEditor_switchBall, Index, IsSelected = !IsSelected);
}
