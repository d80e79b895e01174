/*
 * Lays out the win dialog and animates it. OnOpen fills in the texts and then calls PlayOpening,
 * which queues confetti, stars or a crown, and the count of the gold in one sequence. ShowBonus
 * ends that sequence early and shows the sum with the advertisement's gold instead. Layout must
 * have run before either, since it assigns the reward line and the bonus button.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

public sealed partial class SettlementView
{
    private const float AwardSeconds = 0.3f;

    private readonly Text _levelTitle = Kit.Heading("Hud_Level");
    private readonly StarRow _starsNode = Kit.Stars(150, inArc: true);
    private readonly Image _crownNode = Kit.Icon("icons/crown", 250);
    private readonly Text _comboTxt = Kit.Title("", 200).Tinted(Color.White);
    private readonly Text _rewardGoldTxt = Kit.Title("", 200);
    private readonly Image _rewardGoldImage = Kit.Icon("icons/gold", 60);
    private Image _rewardGold = null!;
    private KitButton _adBtn = null!;
    private Sequence? _animation;

    protected override RectNode Layout() =>
        Kit.Dialog("Result_Title",
            _levelTitle,
            Kit.Box(Theme.ContentWidth, 230, Effects.Rays(500), _starsNode, _crownNode, Effects.Twinkles(480, 220)),
            Line("Result_Combo", _comboTxt),
            _rewardGold = Line("Result_Reward", Kit.Row(Theme.SmallGap, _rewardGoldImage, _rewardGoldTxt)),
            _adBtn = AdGoldButton(),
            Kit.Row(Theme.SmallGap + 4,
                Kit.IconButton("icons/home", OnBtnHome, size: Theme.ButtonHeight),
                Kit.IconButton("icons/replay", () => OnBtnReplay().Forget(), size: Theme.ButtonHeight),
                Kit.MainButton("Result_Next", OnBtnNext, "icons/play").Wide(328)));

    private static Image Line(string term, IWidget value) =>
        Kit.Well(Theme.ContentWidth, 88, Kit.Label(term, 260).Left(Theme.Gap), value.Right(Theme.Gap));

    private KitButton AdGoldButton()
    {
        var button = Kit.AdButton("", OnBtnAd).Named("Bonus").Sized(340, 92);
        Kit.Icon("icons/gold", 52).Under(button.Label.Node.Parent!);
        return button;
    }

    /// <summary>
    /// Two stars, for example, light at 0.3 and 0.6 seconds, and the gold counts up from 0.9 to
    /// 1.4. A perfect combo shows the crown in place of the stars and takes a single step of the
    /// same length.
    /// </summary>
    private void PlayOpening()
    {
        var result = Model;
        (_starsNode.Node.Active, _starsNode.Count, _crownNode.Node.Active) = (!result.IsAllCombo, 0, result.IsAllCombo);
        _rewardGoldTxt.Value = "0";
        _animation = new Sequence(Node).Wait(AwardSeconds).Call(() => Effects.Confetti(Root));

        if (result.IsAllCombo)
        {
            _crownNode.PopIn(AwardSeconds);
            _animation.Call(() => Effects.Sparkle(_crownNode, radius: 280)).Call(Chime).Wait(AwardSeconds);
        }
        else
        {
            // The clamp keeps a star count outside the row's range from lighting a star that does
            // not exist.
            foreach (int index in Enumerable.Range(0, Math.Clamp(result.Star, 0, StarRow.Most)))
                _animation.Call(() => _starsNode.Light(index)).Call(Chime).Wait(AwardSeconds);
        }

        _animation.Call(() => _rewardGoldImage.Punch()).Append(_rewardGoldTxt.Count(0, result.RewardGold, 0.5f));
    }

    private void ShowBonus(int total)
    {
        // Completing the opening first keeps its count from overwriting the total. The line is
        // shown again because OnOpen hides it when the level paid nothing.
        _animation?.Complete();
        (_rewardGold.Node.Active, _rewardGoldTxt.Value) = (true, $"{total}");
        Effects.Fly("icons/gold", _adBtn, _rewardGoldImage, Root, onEachLanded: () => _rewardGoldImage.Punch());
        // The hidden button also marks the bonus as paid: OnAdRewarded ignores a reward once it is
        // gone.
        _adBtn.Hidden();
        Chime();
    }

    private static void Chime() => AudioMgr.Instance.PlaySound(AudioNameEnum.GetDaoJu);
}
