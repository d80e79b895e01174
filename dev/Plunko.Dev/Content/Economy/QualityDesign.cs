namespace Plunko.Dev.Content;

/// <summary>A cue quality as it is balanced: what its fragment cues cost, and what each of their levels adds.</summary>
/// <param name="Tag">Shown as it stands in every language.</param>
/// <param name="Fragments">The fragments that obtain a cue; even, because two campaign chests share them.</param>
internal sealed record QualityDesign(
    int Id, string Name, string Tag, int Fragments, int MaxLevel, int FragmentUnit, int GoldUnit, decimal AddAimLine)
{
    public const decimal AddSeconds = 0.5m;
    public const decimal AddForce = 1;
    public const int FirstEffectLevel = 3;

    public int SecondEffectLevel => MaxLevel;

    public string Icon => $"qualities/{Id}";
}
