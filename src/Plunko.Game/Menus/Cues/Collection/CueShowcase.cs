/*
 * Fills a card with one cue and replays its entrance whenever another is selected. ShowCue sets
 * everything that depends on the cue, while ShowNewLevel updates only the level and the effects,
 * so it relies on ShowCue having run for the same cue. Both go through ShowEffects, which places
 * the effect view by whether the campaign plate is visible. Awake builds the stand from a pool
 * that the widget takes at construction and gives up in OnDestroy.
 */
using Plunko.Game.Framework;
using Plunko.Game.Hud;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>The selected cue in the colour of its quality, close up and whole, with its name and level.</summary>
public sealed class CueShowcase : Widget
{
    private const float Tilt = 11;
    private const float SlideLength = 140;

    private readonly ObjectPool<CueViewCueItem, Prefab> _cueObjectPool = PoolManager.Instance.GetObjectPool<CueViewCueItem, Prefab>();
    private readonly Image _bg = Kit.Card(0, 0);
    private readonly Image _imgQuality = Kit.Icon(null, 88);
    private readonly Text _txtName = Kit.Number(size: 42, maxWidth: 400);
    private readonly Text _txtCueQuality = Kit.Number(size: 26);
    private readonly Text _txtCueLv = Kit.Number("Cue_Level", 28);
    private readonly Text _txtCueDungeon = Kit.Label("Cue_Dungeon", 650).InSize(Theme.CaptionSize);
    private readonly Image _dungeonNode = Kit.Plate(Theme.Ink.WithAlpha(0.5f), 678, 42);
    private readonly CueEffectView _cueEffectView = Kit.Widget("Effect", 0, 0, new CueEffectView());
    private readonly Image _wholeCue = Kit.Picture(null, 600, 32);
    private readonly RectNode _cues = Kit.Space(0);
    private CueStand<CueViewCueItem> _cueContainer = null!;

    public void ShowCue(CueModel cue, int lv)
    {
        var quality = CueUtils.FindQuality(cue);
        _bg.Skin = Skins.Card(CollectionLook.ColorOf(cue));
        // The special cue has an icon of its own, whatever its quality row says.
        _imgQuality.Sprite = Assets.LoadSprite(CueUtils.CheckIsVipCue(cue.Id) ? "qualities/special" : quality?.Icon ?? "");
        _txtName.Term = CollectionLook.NameOf(cue);
        _txtCueQuality.Term = quality?.Description ?? "";
        CueUtils.SetQualityTagColor(_txtCueQuality, cue.Quality);
        _txtCueLv.SetParameter("level", LevelShown(cue, lv));
        // Has to be settled before ShowEffects, which reads it to place the effect view. For a cue
        // that the chest map lacks, the plate is hidden and dungeonId is 0.
        _dungeonNode.Node.Active = CueUtils.CueIdToDungeonId(cue.Id, out int dungeonId);
        _txtCueDungeon.SetParameter("dungeonId", dungeonId);
        _wholeCue.Sprite = Assets.LoadSprite(cue.CuePic);
        ShowEffects(cue, lv);

        // A quick second selection can come while the last slide still runs; it is stopped so that
        // it does not pull against the new start position and opacity.
        _cues.KillTweens();
        (_cues.AnchoredPosition, _cues.Opacity) = (new Vector2(-SlideLength, 0), 0);
        // The box around _cues is turned by Tilt, so this slide runs along the tilted cue and not
        // level across the card.
        _cues.MoveAnchoredTo(Vector2.Zero, 0.35f).SetEase(Ease.OutCubic);
        _cues.FadeTo(1, 0.2f);
    }

    /// <summary>The cue shown has just been acquired, or has gone up a level.</summary>
    public void ShowNewLevel(CueModel cue, int lv)
    {
        _txtCueLv.SetParameter("level", LevelShown(cue, lv));
        ShowEffects(cue, lv);
        _txtCueLv.Punch();
        _cues.Punch(0.08f);
        Effects.Sparkle(this, radius: 280);
    }

    public void Clear() => _cueContainer.Clear();

    // A gold cue has one level only, which is its highest, whether it has been bought or not.
    private static object LevelShown(CueModel cue, int lv) => cue.Price > 0 ? "max" : lv;

    protected override void Awake()
    {
        _cueContainer = CueStand<CueViewCueItem>.Create(_cueObjectPool, 1.3f);
        _cues.With(_cueContainer.At(280, 24).Bobbing(4, seconds: 3.2f), _wholeCue.At(-10, -52));
        this.With(
            _bg.Fill(),
            Kit.Group(
                Kit.Picture("collection/showcase", 694, 387),
                Effects.Rays(820, Color.White).Faded(0.16f).At(0, -10),
                Kit.Box(0, 0, _cues).At(0, -8).Turned(Tilt)).Fill(4, 5, 4, 8).Clipping(),
            _imgQuality.TopLeft(16, 16),
            _txtName.TopLeft(114, 14),
            _txtCueQuality.TopLeft(116, 66),
            Kit.Badge(_txtCueLv, Theme.Night.Lighter(0.12f)).TopRight(18, 18),
            _cueEffectView.BottomRight(14, 88),
            _dungeonNode.With(_txtCueDungeon).Bottom(17));
    }

    protected override void OnDestroy() => PoolManager.Instance.RemovePool(_cueObjectPool);

    private void ShowEffects(CueModel cue, int lv)
    {
        _cueContainer.Show(cue).Forget();
        _cueEffectView.ShowCueEffect(cue, lv);
        // The plate's top is at 17 + 42 = 59, so 88 keeps the effects above it; without the plate
        // they move down to 42.
        _cueEffectView.BottomRight(14, _dungeonNode.Node.Active ? 88 : 42);
    }
}
