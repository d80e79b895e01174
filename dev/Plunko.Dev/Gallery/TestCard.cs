/*
 * Builds a small pool scene from nodes, meshes and drawn sprites: a camera, a cloth between four
 * rails, and numbered balls. The ball centres lie at z = 0, with the camera in front at z = -3 and
 * the cloth one ball radius behind. The methods share that geometry.
 */
namespace Plunko.Dev.Gallery;

/// <summary>Plain shapes for looking at the painter, and timing it, apart from the game.</summary>
public static class TestCard
{
    public const float BallRadius = 0.035f;

    private static readonly string[] BallColors =
        ["#F2C230", "#2459C9", "#D8342C", "#6B35A8", "#F07F1E", "#1E8E4E", "#8A2430", "#15171C"];

    /// <summary>
    /// 500 drawing units make one scene unit, so 600 by 1100 fills 1.2 by 2.2 undistorted.
    /// </summary>
    private static Sprite Cloth => Sprite.Draw("test-card/cloth", 600, 1100, () => """
        <radialGradient id="lamp"><stop stop-color="#2FA56B"/><stop offset="1" stop-color="#17694A"/></radialGradient>
        <rect width="600" height="1100" fill="url(#lamp)"/>
        <path d="M0 825H600" stroke="#fff" stroke-opacity=".4" stroke-width="2"/>
        """);

    public static Camera TopCamera() => new Node("Camera") { Position = new Vector3(0, 0, -3) }.Add(new Camera { Size = 1.3f });

    /// <summary>A cloth of 1.2 by 2.2 between four rails, in the plane on which balls at z = 0 rest.</summary>
    public static void Table()
    {
        new Node("Cloth") { Position = new Vector3(0, 0, BallRadius) }
            .Add(new SpriteRenderer { Sprite = Cloth, Size = new Vector2(1.2f, 2.2f), SortingOrder = -2 });
        var wood = new Material { Color = Color.Hex("#8A5230"), Gloss = 0.6f };
        foreach (int side in (int[])[-1, 1])
        {
            // Half the cloth plus half a rail gives 0.6 + 0.04 = 0.64; the length 2.2 + 2 * 0.08 =
            // 2.36 covers the corners.
            Rail(new Vector2(0.64f * side, 0), new Vector2(0.08f, 2.36f));
            Rail(new Vector2(0, 1.14f * side), new Vector2(1.2f, 0.08f));
        }

        // The cube has edges of 1, so the scale is the size. In depth a rail runs from the cloth
        // to half a radius in front of the ball centres.
        void Rail(Vector2 at, Vector2 size) =>
            new Node("Rail") { Position = at.WithZ(BallRadius / 4), LocalScale = size.WithZ(1.5f * BallRadius) }
                .Add(new MeshRenderer(Cube(), wood) { SortingOrder = -1 });
    }

    public static Node Ball(int number, Vector2 at, float radius = BallRadius, Node? parent = null)
    {
        // Numbers start at 1. Ball 9 takes the colour of ball 1 again, but above 8 the ground is
        // pale and the colour only a band.
        string color = BallColors[(number - 1) % BallColors.Length];
        string key = FormattableString.Invariant($"test-card/ball{number}");
        var texture = Sprite.Draw(key, 256, 128, () => FormattableString.Invariant($"""
            <rect width="256" height="128" fill="{(number > 8 ? "#F6F1E4" : color)}"/>
            <rect y="38" width="256" height="52" fill="{color}"/>
            <circle cx="128" cy="64" r="20" fill="#F6F1E4"/>
            <text x="128" y="73" font-size="25" font-weight="800" text-anchor="middle">{number}</text>
            """));
        var ball = new Node("Ball", parent) { LocalPosition = at.WithZ(0) };
        ball.Add(new SphereRenderer(radius, new Material { Texture = texture, Gloss = 1 }));
        return ball;
    }

    private static Mesh Cube()
    {
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        Vector2[] square = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
        // Faces share no corners, so each keeps its own flat normal. Axis 0, side 1 and corner
        // (-1, -1) give (1, -1, -1) / 2.
        var corners = (from axis in Enumerable.Range(0, 3)
                       from side in (int[])[-1, 1]
                       from corner in square
                       let normal = axes[axis] * side
                       let position = normal + axes[(axis + 1) % 3] * corner.X + axes[(axis + 2) % 3] * corner.Y
                       select (Position: position / 2, Normal: normal)).ToList();
        // Two triangles a face, four corners apart: face 1 gives 4, 5, 6 and 4, 6, 7.
        int[] indices =
            [.. from face in Enumerable.Range(0, 6) from corner in (int[])[0, 1, 2, 0, 2, 3] select face * 4 + corner];
        return new Mesh(
            [.. corners.Select(c => c.Position)], [.. corners.Select(c => c.Normal)], new Vector2[corners.Count], indices);
    }
}
