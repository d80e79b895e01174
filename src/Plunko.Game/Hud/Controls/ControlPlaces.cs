using Plunko.Game.Look;

namespace Plunko.Game.Hud;

/// <summary>Where the shot controls stand, in screen pixels. Every table keeps left of the column and between the bars.</summary>
public static class ControlPlaces
{
    /// <summary>The middle of the column of controls on the right.</summary>
    public const float ColumnX = 688;

    public const float TopAreaHeight = 176;

    /// <summary>The room that tables are drawn in.</summary>
    public static readonly Rect Table = new(4, 115, 618, 1030);

    public static readonly Vector2 Gear = new(Table.Center.X, 56);
    public static readonly Vector2 PowerSlider = new(ColumnX, 772);

    /// <summary>Puts the middle of a part on a screen point. Its parent must cover the screen.</summary>
    public static T OnScreenAt<T>(this T widget, Vector2 point) where T : IWidget =>
        widget.At(point.X - Screen.Width / 2, point.Y - Screen.Height / 2);
}
