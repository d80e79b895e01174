using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>What can be done with the selected cue. Every kind of cue is equipped alike, once it is owned.</summary>
/// <remarks>
/// The key that acquires a cue lies where "Use" then appears, so the second half of a double press spends nothing.
/// </remarks>
public abstract class CuePanel : Widget
{
    protected const float KeyWidth = 290;
    protected const float SideWidth = 340;

    private KitButton _btnUse = null!;
    private Image _btnUsing = null!;

    protected CueModel Cue { get; private set; } = null!;

    protected int Lv => CueUtils.GetCueLv(Cue.Id);

    /// <summary>The level that equipping reports to the analytics.</summary>
    protected virtual int ReportedLv => Lv;

    /// <summary>How far above the panel's middle its keys lie.</summary>
    protected virtual float KeysY => 0;

    public static T Create<T>() where T : CuePanel, new() => Kit.Widget(typeof(T).Name, 654, 160, new T());

    public void SetCue(CueModel cue)
    {
        Cue = cue;
        bool isOwned = DataBase.Bag.AmountOf(cue.Id) > 0;
        bool isUsing = DataBase.User.UsingCueId == cue.Id;
        (_btnUse.Node.Active, _btnUsing.Node.Active) = (isOwned && !isUsing, isOwned && isUsing);
        Show(isOwned);
    }

    protected T OnTheRight<T>(T key) where T : IWidget => key.Right(0, KeysY).PivotCentered();

    /// <summary>A few words beside the key.</summary>
    protected static Text Remark(string term) => Kit.Paragraph(term, SideWidth, 150).InSize(26).Tinted(Theme.MutedText).Left();

    protected sealed override void Awake()
    {
        var label = Kit.Number("Cue_Using", maxWidth: KeyWidth - 90).Tinted(Theme.Green.Lighter(0.35f));
        _btnUsing = Kit.Well(KeyWidth, Theme.ButtonHeight, Kit.Row(8, Kit.Icon("icons/check", 44).Tinted(label.Color), label));
        _btnUse = Kit.Button("Cue_Use", OnBtnUse).Wide(KeyWidth).Silent();
        this.With(OnTheRight(_btnUse), OnTheRight(_btnUsing)).With(Layout());
    }

    protected abstract IWidget[] Layout();

    protected abstract void Show(bool isOwned);

    /// <summary>Runs a transaction on the cue and shows what came of it.</summary>
    protected void Transact(Func<int, bool> transaction)
    {
        if (transaction(Cue.Id))
            SetCue(Cue);
    }

    private void OnBtnUse()
    {
        CueTransactions.Equip(Cue.Id, ReportedLv);
        SetCue(Cue);
        Effects.Sparkle(_btnUsing);
    }
}
