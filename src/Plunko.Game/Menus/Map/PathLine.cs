namespace Plunko.Game.Menus;

/// <summary>The lights along a page's road, lit as far as the player has come. Its pivot is the page's corner.</summary>
public sealed class PathLine : Graphic
{
    private const int Lights = 64;
    private static readonly Rect Light = Rect.Around(new Vector2(0.5f), new Vector2(32));

    private readonly Sprite lit = Assets.Art("map/light_on")!;
    private readonly Sprite dark = Assets.Art("map/light_off")!;
    private Vector2[] spots = [];

    /// <summary>From 0 at the bottom of the page to 1 at its top.</summary>
    public float Progress { get; set; }

    public void Follow(MapRoute route) => spots = [.. Enumerable.Range(0, Lights).Select(i => route.PointAt(ShareOf(i)))];

    protected override void Draw(IPainter painter, in Paint paint)
    {
        for (int i = 0; i < spots.Length; i++)
        {
            var area = Rect.Between(spots[i] + Light.Min, spots[i] + Light.Max);
            painter.DrawSprite(ShareOf(i) <= Progress ? lit : dark, area, Rect.Unit, paint);
        }
    }

    private static float ShareOf(int light) => (light + 0.5f) / Lights;
}
