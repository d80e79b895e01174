/*
 * Turns meshes and spheres into corners for the current draw list. A mesh is transformed and lit
 * at its vertices, then only triangles that can be seen are copied out. A sphere is a single
 * square card facing the eye, with uniforms from which its shader works out the surface. Both give
 * up early if the texture is not to be had or the world matrix can't be inverted. The vertex and
 * index buffers are shared by all meshes and overwritten by the next.
 */
namespace Plunko.Desktop;

// Meshes and spheres, under one lamp that hangs over the table towards its top left.
public sealed partial class Painter
{
    private const float Ambient = 0.45f;
    private const float MeshShine = 0.35f;
    private const float MeshShineSharpness = 24;
    private const float MeshTexelsPerPicturePixel = 2;

    // Large enough from the start that a close-up rarely has to wait for a finer one.
    private const float LeastSphereTexture = 256;
    private const float LargestSphereTexture = 1024;

    /// <summary>
    /// Its z must stay negative, because Light divides by it with the sign turned.
    /// </summary>
    private static readonly Vector3 ToLamp = Vector3.Normalize(new Vector3(-0.42f, 0.55f, -0.85f));

    private readonly List<int> visibleIndices = [];
    /// <summary>
    /// Only ever grows. The span that Light returns lies in it, so it holds good only until the
    /// next mesh is lit.
    /// </summary>
    private Corner[] meshCorners = [];

    void IPainter.Prepare(Mesh mesh, Material material)
    {
        edges.Prepare(mesh);
        // The side is worked out as in DrawMesh, so that drawing asks for the very size prepared
        // here.
        if (material.Texture is { } texture)
            sprites.PrepareSurface(texture, MeshTextureSide(texture));
    }

    void IPainter.DrawMesh(Mesh mesh, Material material, in Paint paint)
    {
        var region =
            material.Texture is { } texture ? sprites.Surface(texture, MeshTextureSide(texture), mustRepeat: true) : null;
        if (mesh.Indices.IsEmpty || (material.Texture != null && region == null)
            || !Matrix4x4.Invert(paint.World, out var toObject))
            return;

        // Normals go through the transposed inverse to stay upright on their faces under uneven
        // scaling. With x doubled, a face along (1, -1, 0) turns to (2, -1, 0), and its normal (1,
        // 1, 0) to (0.5, 1, 0), still at right angles.
        var corners = Light(mesh, material, region, Matrix4x4.Transpose(toObject), paint);
        // A mesh without a texture passes the first test, as null is not false. Opaque batches are
        // drawn without blending, so a single source of transparency must rule it out.
        bool isOpaque = region?.IsOpaque != false && material.Color.A * paint.Tint.A >= 1 && paint.Blend == Blend.Alpha
            && !mesh.IsTranslucent;
        var state = StateFor(region, paint) with { Depth = DepthUse.TestAndWrite, IsOpaque = isOpaque };
        FindVisibleTriangles(mesh, corners);
        if (visibleIndices.Count == 0)
            return;

        // There is no index buffer on the card, so a vertex shared by several triangles is written
        // once for each of them.
        var room = Current.Add(material.Gloss > 0 ? state with { Shading = Shading.Styled } : state, visibleIndices.Count);
        for (int i = 0; i < room.Length; i++)
            room[i] = corners[visibleIndices[i]];

        hasSolids = true;
        if (!view.IsCanvas)
            edges.Add(mesh, corners, view);
    }

    void IPainter.DrawSphere(float radius, Material material, in Paint paint)
    {
        var centre = paint.World.Translation;
        // The first axis alone gives the scale, so the world matrix is taken to scale evenly.
        radius *= paint.World.X.AsVector3().Length();
        float pixels = radius * view.PixelsPerUnit(centre);
        // The sine of half the angle that the sphere fills. At 1 the eye touches the surface, and
        // the root below would have nothing left to work on.
        float nearness = view.IsPerspective ? radius / Vector3.Distance(centre, view.Eye) : 0;
        if (pixels < SmallestVisible || nearness >= 1 || !Matrix4x4.Invert(paint.World, out var toObject))
            return;

        var card = CardFacing(view.RayTo(centre));
        var toClip = Matrix4x4.CreateScale(radius) * (card with { Translation = centre }) * view.ToClip;
        // In perspective the outline on a card through the centre is wider than the radius: a
        // nearness of 0.6 gives 1 / 0.8 = 1.25 radii. One more pixel is added around it.
        float reach = 1 / MathF.Sqrt(1 - nearness * nearness) + 1 / pixels;
        if (ClipSpace.IsOutOfView(new Rect(-reach, -reach, 2 * reach, 2 * reach), toClip))
            return;

        // The texture goes once round the sphere, so its width follows the circumference in
        // pixels: a radius of 100 asks for 628, while one of 20 asks for 126 and gets the least,
        // 256.
        var region = material.Texture is { } texture
            ? sprites.Surface(texture, Math.Clamp(MathF.Tau * pixels, LeastSphereTexture, LargestSphereTexture), mustRepeat: true)
            : null;
        if (material.Texture != null && region == null)
            return;

        // From a low angle the lamp leans towards the eye, or a ball seen against it would show only its dark side.
        var toLamp = view.IsPerspective ? Vector3.Normalize(ToLamp - Vector3.UnitZ - view.RayTo(centre)) : ToLamp;
        var batch = AddCard(region, material.Color * paint.Tint, toClip, reach, paint);
        // The card's axes are unit vectors at right angles, so its transpose is its inverse and
        // turns the lamp into the card's own axes. The logarithm compares the texture's width with
        // the circumference: 256 texels round 128 pixels give 1, and a texture too coarse gives a
        // negative number.
        batch.Sphere = new SphereUniforms(
            toClip,
            card * toObject,
            new Vector4(Vector3.TransformNormal(toLamp, Matrix4x4.Transpose(card)), material.Gloss),
            new Vector4(nearness, 1 / pixels, MathF.Log2((region?.Size.Width ?? 1) / (MathF.Tau * pixels)), 0));
        hasSolids = true;
    }

    private static float MeshTextureSide(Sprite texture) => MathF.Max(texture.Size.X, texture.Size.Y) * MeshTexelsPerPicturePixel;

    // A software renderer sets triangles up on one thread, so each that it is spared counts for more than its pixels.
    private void FindVisibleTriangles(Mesh mesh, ReadOnlySpan<Corner> corners)
    {
        visibleIndices.Clear();
        // Indices must come in threes, or the last slice throws.
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var triangle = mesh.Indices.Slice(i, 3);
            var (a, b, c) = (corners[triangle[0]].Position, corners[triangle[1]].Position, corners[triangle[2]].Position);
            // Culling is off on the card, so back faces are dropped here, and only for one-sided
            // meshes.
            if (!ClipSpace.IsOutOfView(a, b, c) && (!mesh.IsOneSided || ClipSpace.Side(a, b, c) > 0))
                visibleIndices.AddRange(triangle);
        }
    }

    // Axes whose z is the ray; how they are turned about it makes no difference to a sphere.
    private static Matrix4x4 CardFacing(Vector3 ray)
    {
        // A ray nearly along y would make a cross product close to zero, which can't be normalised
        // reliably, so z takes over from 0.9. The ray must have unit length, or the axes would
        // not.
        var right = Vector3.Normalize(Vector3.Cross(MathF.Abs(ray.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ, ray));
        return Matrix4x4.Create(right.AsVector4(), Vector3.Cross(ray, right).AsVector4(), ray.AsVector4(), Vector4.UnitW);
    }

    private DrawBatch AddCard(TextureRegion? region, Color color, Matrix4x4 toClip, float reach, Paint paint)
    {
        // On the canvas a sphere covers by drawing order alone.
        var depth = view.IsCanvas ? DepthUse.None : DepthUse.TestAndWrite;
        var state = StateFor(region, paint) with { Shading = Shading.Sphere, Depth = depth };
        return Current.AddQuad(state, At(-reach, -reach), At(reach, -reach), At(reach, reach), At(-reach, reach));

        // The sphere's shader lights the straight colour and premultiplies afterwards.
        Corner At(float x, float y) => new(
            Vector4.Transform(new Vector2(x, y), toClip),
            new Vector4(color.R, color.G, color.B, color.A),
            new Vector2(x, y),
            StyleOf(paint));
    }

    // Lit at the corners, which costs nothing for each pixel. A face that lies flat on the table shows its
    // colour as a sprite would.
    private ReadOnlySpan<Corner> Light(
        Mesh mesh, Material material, TextureRegion? region, in Matrix4x4 turnNormals, in Paint paint)
    {
        if (meshCorners.Length < mesh.Positions.Length)
            meshCorners = new Corner[mesh.Positions.Length];

        var color = Premultiply(material.Color * paint.Tint, paint.Blend);
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            var position = Vector3.Transform(mesh.Positions[i], paint.World);
            var normal = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], turnNormals));
            // Dividing by the lamp's height makes a normal of (0, 0, -1) come to 0.45 + 0.55 = 1.
            // A face turned straight to the lamp gets about 1.16, and one turned away keeps 0.45.
            float light = Ambient + (1 - Ambient) * MathF.Max(0, Vector3.Dot(normal, ToLamp)) / -ToLamp.Z;
            // Compares the normal with the direction halfway between lamp and eye. The power below
            // narrows the highlight: a cosine of 0.9 leaves only about 0.08 of it.
            float mirrored = MathF.Max(0, Vector3.Dot(normal, Vector3.Normalize(ToLamp - view.RayTo(position))));
            var shade = mesh.Shades.IsEmpty ? Vector4.One : Premultiply(mesh.Shades[i], Blend.Alpha);
            meshCorners[i] = new Corner(
                Vector4.Transform(position, view.ToClip),
                color * shade * new Vector4(light, light, light, 1),
                region?.UvAt(mesh.Uvs[i]) ?? default,
                StyleOf(paint, material.Gloss > 0 ? material.Gloss * MeshShine * MathF.Pow(mirrored, MeshShineSharpness) : 0));
        }

        return meshCorners.AsSpan(0, mesh.Positions.Length);
    }
}
