namespace Plunko.Dev.Headless;

// The scripted pointer. Positions are screen pixels; each move takes a frame, as a real one would.
public partial class HeadlessGame
{
    public void PointerDown(Vector2 position) => Report(position, isDown: true);

    public void PointerUp() => Report(Pointer.Position, isDown: false);

    /// <summary>Moves in a straight line, pressed or not as it is now.</summary>
    public void PointerMove(Vector2 to, int frames = 1)
    {
        var from = Pointer.Position;
        for (int i = 1; i <= frames; i++)
            Report(i == frames ? to : Vector2.Lerp(from, to, (float)i / frames), Pointer.IsDown);
    }

    public void Tap(Vector2 position)
    {
        PointerDown(position);
        PointerUp();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        PointerDown(from);
        PointerMove(to, frames);
        PointerUp();
    }

    public void TurnWheel(Vector2 position, float notches)
    {
        Pointer.ReportWheel(notches);
        Report(position, Pointer.IsDown);
    }

    private void Report(Vector2 position, bool isDown)
    {
        Pointer.Report(position, isDown);
        Step();
    }
}
