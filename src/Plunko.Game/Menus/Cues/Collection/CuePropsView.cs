/*
 * Turns a cue's stored or tabled aim line into a figure and a bar. ShowCueProps works out the
 * current length and the step of one more level, both multiplied by AimLineFactor, and sets the
 * texts, the two bars and the badge from them. A cue with a gold price, or one at level 0, is
 * shown at its base length without a step.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>The length of a cue's aim line, as a figure and against the longest, with what the next level adds.</summary>
public sealed class CuePropsView : Widget
{
    private const int AimLineFactor = 300;
    private const float BarWidth = 360;

    private readonly ProgressBar _bar = Kit.ProgressBar(BarWidth, 26, Theme.Blue);
    private readonly Image _nextBar = Kit.Surface("Next", Skins.Capsule(Theme.Green), 0, 0);
    private readonly Text _txtAimLine = Kit.Heading();
    private readonly Text _txtNewAimLine = Kit.Heading().Tinted(Theme.Green.Lighter(0.35f));
    private readonly Text _txtAddAimLine = Kit.Number(size: Theme.CaptionSize).Tinted(Theme.Green.Lighter(0.35f));
    private readonly Image _propsMax = Kit.Badge("Cue_Max", Theme.Amber);
    private RectNode _propsUpgrade = null!;

    public void ShowCueProps(CueModel cue, int lv)
    {
        bool hasLevels = cue.Price <= 0 && lv > 0;
        float current = hasLevels && CueUtils.GetUsableCueAimLine(cue) is [var basis, var added]
            ? basis * AimLineFactor + added * AimLineFactor
            : cue.BaseAimLine * AimLineFactor;
        float step = hasLevels && lv < cue.MaxLevel ? StepOf(cue) : 0;

        _txtAimLine.Value = Figure(current);
        _txtNewAimLine.Value = Figure(current + step);
        _txtAddAimLine.Value = "+" + Figure(step);
        _propsUpgrade.Active = _txtAddAimLine.Node.Active = hasLevels && lv < cue.MaxLevel;
        _propsMax.Node.Active = hasLevels && lv >= cue.MaxLevel;

        // The scale is the greatest length that a cue reaches at its top level, with MaxLevel - 1
        // steps on its base. A base of 1 with 0.1 a level and 5 levels gives 300 + 30 * 4 = 420.
        float longest = Config.Cues.All.Max(other => other.BaseAimLine * AimLineFactor + StepOf(other) * (other.MaxLevel - 1));
        (_bar.Value, _nextBar.FillAmount) = (current / longest, step > 0 ? (current + step) / longest : 0);
    }

    protected override void Awake()
    {
        // The green fill runs from zero to the next level's length, so it has to lie beneath the
        // bar's own fill for the difference alone to show.
        _nextBar.Fill(4).Under(_bar.Node).Node.SiblingIndex = 0;
        _propsUpgrade = Kit.Row(6, Kit.Icon("icons/arrow_up", 30).Turned(-90), _txtNewAimLine);
        this.With(
            Kit.Icon("icons/aim", 64).Left(),
            Kit.Row(Theme.SmallGap, Kit.Label("Cue_AimLine", 290).InSize(26), _txtAddAimLine).TopLeft(80, 3),
            _bar.BottomLeft(76, 8),
            Kit.Row(8, _txtAimLine, _propsUpgrade, _propsMax).At(220, 0));
    }

    private static float StepOf(CueModel cue) => (CueUtils.FindQuality(cue)?.AddAimLine ?? 0) * AimLineFactor;

    private static string Figure(float value) => CueUtils.FormatCuePropValue(value, 1);
}
