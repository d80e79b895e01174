/*
 * Counts a level's time down and shows it as minutes and seconds. Wind sets the time and shows or
 * hides the clock, and the caller then passes elapsed seconds to RunDown.
 */
using Plunko.Game.Look;

namespace Plunko.Game.Hud;

/// <summary>The time left in a level that has a limit; hidden in any other.</summary>
public sealed class LevelClock : Widget
{
    private const int UrgentSeconds = 15;

    private readonly Text _label = Kit.Number("", 27).Fill(28, 0, 8, 0);
    private float timeLeft;
    private int _shownSeconds;

    public bool IsWound => Node.Active;

    /// <summary>
    /// Also true when no limit is set, so it means something only while IsWound is true.
    /// </summary>
    public bool HasRunOut => timeLeft <= 0;

    /// <summary>0 or less stands for no limit.</summary>
    public void Wind(int seconds)
    {
        (timeLeft, Node.Active) = (seconds, seconds > 0);
        Show();
    }

    public void RunDown(float seconds)
    {
        int before = _shownSeconds;
        timeLeft = MathF.Max(0, timeLeft - seconds);
        Show();
        // Punches once per whole second, not in every frame.
        if (_shownSeconds != before && _shownSeconds <= UrgentSeconds)
            _label.Punch();
    }

    protected override void Awake() =>
        this.With(_label, Kit.Icon("icons/clock", 50).Left(-18, y: 2)).Hidden().Node.Add(new Image { Skin = Skins.Groove });

    private void Show()
    {
        // Rounded up, so 0:00 appears only when the time is out: 75.3 shows as 1:16.
        _shownSeconds = (int)MathF.Ceiling(timeLeft);
        _label.Value = FormattableString.Invariant($"{_shownSeconds / 60}:{_shownSeconds % 60:00}");
        _label.Color = _shownSeconds <= UrgentSeconds ? Theme.Red.Lighter(0.35f) : Color.White;
    }
}
