/*
 * Shows the state of the simulation through Drawer. DrawDebugData gathers the fixtures of all
 * bodies into one list, then makes a separate pass for each flag the drawer has set: shapes,
 * contact pairs, broad-phase boxes and finally body axes. Without a drawer the call does nothing.
 */
namespace Plunko.Game.Physics;

// Debug drawing.
public sealed partial class World
{
    private static readonly Color StaticColor = Utils.ToMirelColor(127, 230, 127);
    private static readonly Color AsleepColor = Utils.ToMirelColor(153, 153, 153);
    private static readonly Color AwakeColor = Utils.ToMirelColor(230, 179, 179);
    private static readonly Color PairColor = Utils.ToMirelColor(77, 230, 230);
    private static readonly Color BoxColor = Utils.ToMirelColor(230, 77, 230);

    public IDrawer? Drawer { get; set; }

    public void DrawDebugData()
    {
        if (Drawer is not { } drawer)
            return;

        var fixtures = bodies.SelectMany(body => body.Fixtures).ToList();
        if (drawer.Flags.HasFlag(DrawFlag.DrawShape))
            fixtures.ForEach(fixture => DrawShape(drawer, fixture));
        if (drawer.Flags.HasFlag(DrawFlag.DrawPair))
            ContactManager.ContactList.ForEach(contact => DrawPair(drawer, contact));
        if (drawer.Flags.HasFlag(DrawFlag.DrawAABB))
            fixtures.ForEach(fixture => DrawBox(drawer, fixture.Proxy.AABB));
        if (drawer.Flags.HasFlag(DrawFlag.DrawCenterOfMass))
            bodies.ForEach(body => drawer.DrawTransform(new BodyTransform(body.GetPosition(), AxisOf(body))));
    }

    private static Vector2 AxisOf(Body body) => Planar.Rotate(Vector2.UnitX, body.GetAngle());

    private static void DrawShape(IDrawer drawer, Fixture fixture)
    {
        Body body = fixture.Body;
        Color color = !body.IsDynamic ? StaticColor : body.IsAwake ? AwakeColor : AsleepColor;
        // Edge vertices are drawn with no body position added, just as the collision test uses
        // them; a circle is placed at its body's position.
        if (fixture.Shape is EdgeShape edge)
            drawer.DrawSegment(edge.Vertex1, edge.Vertex2, color);
        else
            drawer.DrawSolidCircle(body.GetPosition(), fixture.Shape.Radius, AxisOf(body), color);
    }

    private static void DrawPair(IDrawer drawer, Contact contact) =>
        drawer.DrawSegment(contact.FixtureA.Proxy.AABB.Center, contact.FixtureB.Proxy.AABB.Center, PairColor);

    private static void DrawBox(IDrawer drawer, AABB box)
    {
        var (low, high) = box;
        // The corners go round the box so that the outline does not cross itself: low (0, 0) and
        // high (2, 1) give (0, 0), (2, 0), (2, 1), (0, 1).
        drawer.DrawPolygon([low, new(high.X, low.Y), high, new(low.X, high.Y)], 4, BoxColor);
    }
}
