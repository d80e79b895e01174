/*
 * Turns a cue's level into its stored attributes, and mirrors the player's gold in a bindable
 * property from the moment the model opens.
 */
using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>The view model of the cue collection, and the only writer of a cue's level and attributes.</summary>
public sealed class CueVM : ViewModel
{
    public BindableProperty<int> Gold { get; } = new();

    public static void UpdateCueLv(int cueId, int lv)
    {
        // A level below 1, an unknown cue or one without a quality writes nothing and sends no
        // event.
        if (lv < 1 || CueUtils.FindCue(cueId) is not { } cue || CueUtils.FindQuality(cue) is not { } quality)
            return;

        // Bonuses count from level 1: level 1 passes none, level 4 three times each increment.
        float steps = lv - 1;
        DataBase.Bag.UpdateCueLv(cueId, lv);
        DataBase.Bag.UpdateCueAimLine(cueId, cue.BaseAimLine, quality.AddAimLine * steps);
        DataBase.Bag.UpdateCueCD(cueId, cue.BaseCD, quality.AddCD * steps);
        DataBase.Bag.UpdateCueForce(cueId, cue.BaseForce, quality.AddForce * steps);
        // Sent last, so the bag has been given every new value before listeners run.
        EventBus.Send(BusEventName.CueLvUpgraded, cueId, lv);
    }

    protected override void OnOpen()
    {
        Gold.Value = DataBase.User.Gold;
        Event.Register<UserProp, int, int>(BusEventName.UserPropChanged, OnUserPropChanged);
    }

    private void OnUserPropChanged(UserProp prop, int total, int changed)
    {
        if (prop == UserProp.Gold)
            Gold.Value = total;
    }
}
