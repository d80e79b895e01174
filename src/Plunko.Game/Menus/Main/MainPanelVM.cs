/*
 * Copies the player's figures into bindable properties when the menu opens, and registers for
 * UserPropChanged, after which each event overwrites the property that matches its prop.
 */
using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>The tab that the main menu opens on, and the player's figures in its header.</summary>
public sealed partial class MainPanelVM(int initTab) : ViewModel
{
    public int InitTab => initTab;
    public BindableProperty<int> Currency { get; } = new();
    public BindableProperty<int> Gold { get; } = new();
    public BindableProperty<int> Lv { get; } = new();
    public BindableProperty<int> Exp { get; } = new();

    protected override void OnOpen()
    {
        var user = DataBase.User;
        (Currency.Value, Gold.Value, Lv.Value, Exp.Value) = (user.Currency, user.Gold, user.Lv, user.Exp);
        Event.Register<UserProp, int, int>(BusEventName.UserPropChanged, OnUserPropChanged);
    }

    private void OnUserPropChanged(UserProp prop, int total, int changed)
    {
        // Props without a figure in the header give null, which the assignment below skips. It
        // stores the total, not the change, so a repeated event leaves the same value.
        var property = prop switch
        {
            UserProp.Gold => Gold,
            UserProp.Currency => Currency,
            UserProp.Lv => Lv,
            UserProp.Exp => Exp,
            _ => null,
        };
        property?.Value = total;
    }
}
