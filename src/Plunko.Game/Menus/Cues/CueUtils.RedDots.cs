using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

// The dots that point the player to a cue which can be obtained or levelled up.
public static partial class CueUtils
{
    private const string ClickStateKey = "CueClickState";

    private static Dictionary<int, bool> ClickStates =>
        field ??= Service.Storage.Default.Load(ClickStateKey, new Dictionary<int, bool>());

    public static bool GetCueClickState(int cueId) => ClickStates.GetValueOrDefault(cueId);

    public static void UpdateCueClickState(int cueId, bool isClicked)
    {
        if (ClickStates.TryGetValue(cueId, out var held) && held == isClicked)
            return;

        ClickStates[cueId] = isClicked;
        Service.Storage.Default.Save(ClickStateKey, ClickStates);
        EventBus.Send(BusEventName.CueClickStateChanged, cueId, isClicked);
    }

    /// <summary>The dots of the collection's two tabs. Gold cues raise none.</summary>
    public static (bool Gold, bool Fragment) CueHasRedDot() => (false, Config.Cues.All.Any(HasRedDot));

    /// <summary>The dot of one cue's cell.</summary>
    public static bool HasRedDot(CueModel cue) =>
        cue.Id != Constants.FallbackCueId && cue.Price <= 0 && !GetCueClickState(cue.Id)
        && (IsOwned(cue) ? CanLevelUp(cue, missingFragments: 0) : IsCueObtainable(cue.Id));
}
