namespace Plunko.Dev.Headless;

// Playing as a player does: only what can be seen is read, and only what can be reached is pressed.
public partial class HeadlessGame
{
    /// <summary>The texts that are neither hidden nor covered, in drawing order.</summary>
    public List<string> TextsShown => [.. new ScreenSurvey().Texts.Select(text => text.Value)];

    /// <summary>Every control that a press can reach, with a point at which it does.</summary>
    public List<Pressable> Pressables => [.. new ScreenSurvey().Pressables];

    /// <summary>Describes each text shown that is cramped, runs off the screen or overlaps another.</summary>
    public List<string> TextFaults => [.. new ScreenSurvey().TextFaults()];

    /// <summary>Whether a text with that term, or those words, is shown.</summary>
    public bool Shows(string termOrText) =>
        new ScreenSurvey().Texts.Any(text => text.Term == termOrText || text.Value == termOrText);

    /// <inheritdoc cref="Pressable.IsCalled"/>
    public bool CanPress(string name) => Pressables.Exists(pressable => pressable.IsCalled(name));

    /// <summary>
    /// Taps the topmost control of that name (see <see cref="Pressable.IsCalled"/>), giving it a moment to appear.
    /// Fails when there is none, or it is locked or covered.
    /// </summary>
    public void Press(string name, double patience = 1)
    {
        for (double end = Clock.RealTime + patience; !CanPress(name); Step())
        {
            if (Clock.RealTime >= end || GameLoop.IsPaused)
                throw new InvalidOperationException($"\"{name}\" cannot be pressed. These can: {string.Join(", ", Pressables)}");
        }

        Tap(Pressables.FindLast(pressable => pressable.IsCalled(name))!.Point);
    }

    /// <summary>Taps this very part, and fails when something else would take the tap.</summary>
    public void Press(IWidget widget) => Tap(
        Pressables.Find(pressable => pressable.Control.Node.IsUnder(widget.RectNode))?.Point
        ?? throw new InvalidOperationException($"{widget.RectNode.Path} is hidden, locked or covered"));

    public void Type(string keys)
    {
        Keyboard.Report(keys);
        Step();
    }
}
