namespace Plunko.Engine;

/// <summary>Tweens, pauses and calls on one time line. It plays forwards only: a yoyo loop is for single tweens.</summary>
public sealed class Sequence(Node? owner) : Tween(owner)
{
    private readonly List<(float At, Tween Tween)> steps = [];
    private float end;
    private float lastStart;

    private protected override float Duration => end;

    /// <summary>After everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = end, tween);

    /// <summary>Together with the step appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float at, Tween tween)
    {
        tween.IsNested = true;
        steps.Insert(steps.FindLastIndex(step => step.At <= at) + 1, (at, tween));
        end = MathF.Max(end, at + tween.Length);
        return this;
    }

    public Sequence Wait(float seconds)
    {
        lastStart = end;
        end += seconds;
        return this;
    }

    public Sequence Call(Action action) => Append(Run(Owner, 0, _ => action()));

    public override void Kill()
    {
        base.Kill();
        steps.ForEach(step => step.Tween.Kill());
    }

    private protected override void Show(float time)
    {
        // A step's end is tested on the sequence's clock, where it was summed: rounding cannot leave it unfinished.
        for (int i = 0; i < steps.Count && IsActive && steps[i].At <= time; i++)
        {
            var (at, tween) = steps[i];
            tween.Seek(time >= at + tween.Length ? tween.Length : time - at);
        }
    }

    private protected override void Rewind() => steps.ForEach(step => step.Tween.Restart());
}
