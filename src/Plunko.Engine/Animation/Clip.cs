namespace Plunko.Engine;

/// <summary>
/// Keyframes on the parts of a node tree, played by an <see cref="Animator"/>. A key is (seconds, value); a part holds its
/// first value before its first key and its last one after.
/// </summary>
public sealed class Clip(string name, Ease ease = Ease.InOutSine)
{
    private readonly List<Action<float>> tracks = [];
    private readonly List<Action> resets = [];
    private float posedAt = float.NegativeInfinity;

    public string Name => name;

    public float Length { get; private set; }

    /// <summary>Moves a part by offsets from where it stands when the clip is made.</summary>
    public Clip Move(Node part, params (float Time, float X, float Y)[] keys)
    {
        var offsets = Array.ConvertAll(keys, key => (key.Time, new Vector2(key.X, key.Y)));
        if (part is RectNode rect)
        {
            var anchored = rect.AnchoredPosition;
            return Track(offset => rect.AnchoredPosition = anchored + offset, Vector2.Zero, Vector2.Lerp, offsets);
        }

        var local = part.LocalPosition;
        return Track(offset => part.LocalPosition = local + offset.WithZ(0), Vector2.Zero, Vector2.Lerp, offsets);
    }

    public Clip Scale(Node part, params (float Time, float Scale)[] keys) => Track(value => part.Scale = value, part.Scale, float.Lerp, keys);

    public Clip Turn(Node part, params (float Time, float Degrees)[] keys) => Track(value => part.Angle = value, part.Angle, float.Lerp, keys);

    public Clip Fade(Node part, params (float Time, float Opacity)[] keys) =>
        Track(value => part.Opacity = value, part.Opacity, float.Lerp, keys);

    public Clip Show(Node part, params (float Time, bool Shown)[] keys) =>
        Track(value => part.Active = value, part.Active, static (from, _, _) => from, keys);

    /// <summary>Keyframes of any value; <paramref name="rest"/> is what it returns to when another clip starts.</summary>
    public Clip Track<T>(Action<T> set, T rest, Func<T, T, float, T> blend, params (float Time, T Value)[] keys)
    {
        Length = MathF.Max(Length, keys[^1].Time);
        resets.Add(() => set(rest));
        tracks.Add(time =>
        {
            int next = 0;
            while (next < keys.Length && keys[next].Time <= time)
                next++;

            var (from, to) = (keys[Math.Max(next - 1, 0)], keys[Math.Min(next, keys.Length - 1)]);
            set(to.Time > from.Time ? blend(from.Value, to.Value, ease.At((time - from.Time) / (to.Time - from.Time))) : from.Value);
        });
        return this;
    }

    /// <summary>Calls once in each playing, when the time has come: a sound, a burst of sparks.</summary>
    public Clip Call(float time, Action action)
    {
        Length = MathF.Max(Length, time);
        tracks.Add(now =>
        {
            if (posedAt < time && time <= now)
                action();
        });
        return this;
    }

    /// <summary>The next pose begins a playing afresh, so that even a moment at 0 s comes round again.</summary>
    internal void Rewind() => posedAt = float.NegativeInfinity;

    internal void Pose(float time)
    {
        // Time that runs back is a loop come round: its moments are due again from the start.
        if (time < posedAt)
            Rewind();
        foreach (var track in tracks)
            track(time);
        posedAt = time;
    }

    internal void Reset() => resets.ForEach(reset => reset());
}
