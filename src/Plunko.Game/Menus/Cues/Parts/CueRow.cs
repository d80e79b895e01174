/*
 * Draws a cue's name, quality tag and picture on a card coloured by its quality. SetData runs
 * whenever the list binds the row to a cue, and OnRecycle gives the pooled picture back before the
 * row is reused.
 */
using Plunko.Game.Framework;
using Plunko.Game.Hud;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>A cue at full length under its name and quality: one row of a <see cref="CueRowList"/>.</summary>
public abstract class CueRow : ListCell
{
    private readonly Text _txtName = Kit.Number(maxWidth: 280);
    private readonly Text _txtQuality = Kit.Number(size: 34);
    private readonly CueStand<UICueItem> _cueContainer;

    protected CueRow(ObjectPool<UICueItem, Prefab> pool) =>
        this.With(
            Bg.Fill().With(
                Kit.Plate(Theme.Ink.WithAlpha(0.7f), 0, 0).Fill(10, 58, 10, 16),
                Kit.Row(Theme.SmallGap, _txtQuality, _txtName).TopLeft(22, 10),
                _cueContainer = CueStand<UICueItem>.Create(pool, 0.55f).At(0, -21)));

    public Image Bg { get; } = Kit.Card(0, 0);

    public void SetData(CueModel cue)
    {
        Bg.Skin = Skins.Card(CollectionLook.ColorOf(cue).Darker(0.25f));
        _txtName.Term = Bg.Node.Name = CollectionLook.NameOf(cue);
        CollectionLook.ShowQualityTag(_txtQuality, cue);
        // A cue without a tag, such as the default one, gets its label switched off.
        _txtQuality.Node.Active = _txtQuality.Value.Length > 0;
        // Not awaited: if the row has moved on to a cue with another picture by the time this one
        // loads, the stand releases it.
        _cueContainer.Show(cue).Forget();
    }

    public void OnRecycle() => _cueContainer.Clear();
}
