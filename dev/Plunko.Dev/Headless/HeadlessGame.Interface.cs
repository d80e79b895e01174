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
    /// Taps the topmost control of that name (see <see cref="Pressable.IsCalled"/>), giving it some seconds to appear and
    /// come to rest. Fails when there is none, or it is locked or covered.
    /// </summary>
    public void Press(string name, double patience = 1) =>
        PressWhenStill(name, () => Pressables.FindLast(pressable => pressable.IsCalled(name)), patience);

    /// <summary>Taps this very part, or the first control in it.</summary>
    public void Press(IWidget widget, double patience = 1) => PressWhenStill(
        widget.RectNode.Path, () => Pressables.Find(pressable => pressable.Control.Node.IsUnder(widget.RectNode)), patience);

    /// <summary>A double press: the second tap comes after the pause, on whatever lies at that point by then.</summary>
    public void PressTwice(string name, double pause = 0)
    {
        Press(name);
        Run(pause);
        Tap(Pointer.Position);
    }

    public void Type(string keys)
    {
        Keyboard.Report(keys);
        Step();
    }

    // A button of a dialog that is still growing would slip away between the press and the release.
    private void PressWhenStill(string name, Func<Pressable?> find, double patience)
    {
        double end = Clock.RealTime + patience;
        var found = find();
        for (bool isStill = false; !isStill && Clock.RealTime < end && !GameLoop.IsPaused;)
        {
            Step();
            var before = found;
            found = find();
            isStill = found != null && found.Control == before?.Control && Vector2.Distance(found.Point, before.Point) < 1;
        }

        if (found == null)
            throw new InvalidOperationException($"\"{name}\" cannot be pressed. These can: {string.Join(", ", Pressables)}");
        Tap(found.Point);
    }
}
