/*
 * Shows one of two notes: a lock with the level of the next effect, or a star when none is left to
 * unlock. ShowCueEffect chooses between them.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>Tells the level at which a cue's next effect comes on, or that it has them all. It grows leftwards.</summary>
public sealed class CueEffectView : Widget
{
    private readonly Text _txtCueEffectUnlockLv = Kit.Number("Cue_EffectLocked", Theme.CaptionSize);
    private RectNode _cueEffectUnlockTips = null!;
    private RectNode _cueEffectPreview = null!;

    public void ShowCueEffect(CueModel cue, int lv)
    {
        // The first effect level still above the cue's own wins. With effects at 3 and 6, level 2
        // gives 3, level 4 gives 6 and level 6 gives null. A cue with a price, or without a
        // quality row, has nothing to unlock.
        int? unlockLv = cue.Price > 0 || CueUtils.FindQuality(cue) is not { } quality ? null
            : lv < quality.CueEffect1UnlockLv ? quality.CueEffect1UnlockLv
            : lv < quality.CueEffect2UnlockLv ? quality.CueEffect2UnlockLv
            : null;
        (_cueEffectUnlockTips.Active, _cueEffectPreview.Active) = (unlockLv != null, unlockLv == null);
        // The zero only fills the hidden note.
        _txtCueEffectUnlockLv.SetParameter("level", unlockLv ?? 0);
    }

    protected override void Awake() =>
        this.With(
            _cueEffectUnlockTips = Note("icons/lock", _txtCueEffectUnlockLv),
            _cueEffectPreview = Note("icons/star", Kit.Number("Cue_EffectsOn", Theme.CaptionSize).Tinted(Theme.Gold)));

    private static RectNode Note(string icon, Text text) => Kit.Row(6, Kit.Icon(icon, 36), text).Right(8);
}
