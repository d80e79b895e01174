using Plunko.Game.Framework;

namespace Plunko.Dev.Content;

/// <summary>One cue as it is balanced. Its pictures and its term follow from the id and the name.</summary>
/// <param name="AimLine">Table units added to the aim line that every cue has.</param>
/// <param name="Force">Percent of the standard top speed.</param>
/// <param name="Seconds">The time for a turn in a match.</param>
/// <param name="Price">Gold; 0 for a cue that is not sold.</param>
internal sealed record CueDesign(int Id, string Name, int Quality, decimal AimLine, int Force, int Seconds, int Price = 0)
{
    private const int FirstFragmentCue = ItemId.FirstCue + ItemId.FirstFragment;

    public bool HasFragments => Id >= FirstFragmentCue;

    public int FragmentId => HasFragments ? Id - ItemId.FirstCue : 0;

    public int FragmentAmount => HasFragments ? Grade.Fragments : 0;

    public int MaxLevel => HasFragments ? Grade.MaxLevel : 1;

    public string Term => $"Cue_{Name}";

    public string Picture => $"cues/{Id}";

    public string Thumb => $"{Picture}_thumb";

    public QualityDesign Grade => CueCatalog.Qualities.Single(quality => quality.Id == Quality);
}
