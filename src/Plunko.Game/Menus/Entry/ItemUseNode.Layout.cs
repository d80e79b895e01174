/*
 * Builds the look of an item slot and the effects that mark a chosen one. Awake lays out the card
 * and four hidden strips that share one place, and SetState later shows the strip that fits the
 * state. RegisterEffects puts the effect builders under the same addresses that ShowEffect asks
 * the pool for. Awake has to run before SetItem, which leads to the strips made there.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

public sealed partial class ItemUseNode
{
    public const float Height = 268;

    private const float Width = 180;
    private const float IconHeight = 62;
    private const string ItemFx_Hp = "UI_guanka_xieliang";
    private const string ItemFx_Hand = "UI_guanka_shou";
    private const string ItemFx_AimLine = "UI_guanka_celiangxian";

    /// <summary>
    /// Keyed by item id. SetState looks the chosen item up here, and an item without an entry is
    /// selected with no effect.
    /// </summary>
    private static readonly Dictionary<int, (string Address, Color Light)> SelectionEffects = new()
    {
        [ItemId.Hp] = (ItemFx_Hp, Theme.Red),
        [ItemId.Hand] = (ItemFx_Hand, Theme.Amber),
        [ItemId.AimLine] = (ItemFx_AimLine, Theme.Green),
    };

    private readonly Image _frame = Kit.Highlight().Hidden();
    private readonly RectNode _fxHolder = Kit.Box(0, 0).At(0, IconHeight);
    private readonly Image _icon = Kit.Icon(null, 112).At(0, IconHeight);
    private readonly Text _nameTxt = Kit.Number("", Theme.CaptionSize).Wrapped(Width - 14, 68).At(0, -26);
    private readonly Text _amountTxt = Kit.Number();
    private readonly Text _priceTxt = Kit.Number();
    private readonly Image _selectNode = Strip(Skins.Capsule(Theme.Green), Kit.Icon("icons/check", 40));
    private readonly Image _adNode =
        Strip(Skins.Capsule(Theme.Amber), Kit.Icon("icons/video", 40), Kit.Number("Entry_Free", 24, 90));
    private Image _useNode = null!;
    private Image _buyNode = null!;

    /// <param name="watchAd">Shows an advertisement for the item, and yields whether it was watched to its reward.</param>
    public static ItemUseNode Create(string name, Func<ItemModel, Task<bool>> watchAd, Action onBought) =>
        Kit.Widget(name, Width, Height, new ItemUseNode(watchAd, onBought));

    public static void RegisterEffects()
    {
        foreach (var (address, light) in SelectionEffects.Values)
            Assets.Register(address, () => Shine(light));

        static RectNode Shine(Color light) =>
            Kit.Box(0, 0, Effects.Glow(190, light), Effects.Rays(180), Effects.Twinkles(150, 120));
    }

    protected override void Awake()
    {
        // These two strips wrap _amountTxt and _priceTxt, and a field initializer cannot read
        // another instance field, so they are made here and are null until then.
        _useNode = Strip(Skins.Groove, _amountTxt);
        _buyNode = Strip(Skins.Capsule(Theme.Blue), Kit.Icon("icons/gold", 40), _priceTxt);
        this.With(Kit.Card(0, 0).Fill(), _frame, _fxHolder, _icon, _nameTxt, _useNode, _selectNode, _buyNode, _adNode)
            .OnClick(OnTouch);
    }

    /// <summary>
    /// Static, so that the initializers of _selectNode and _adNode can call it.
    /// </summary>
    private static Image Strip(Skin skin, params IWidget[] content) =>
        Kit.Surface("State", skin, Width - 24, 52, Kit.Row(6, content).At(0, 2)).Bottom(18).Hidden();
}
