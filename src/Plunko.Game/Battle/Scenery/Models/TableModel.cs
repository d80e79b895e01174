using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

/// <summary>
/// Builds a table in three dimensions from the same plan as its painting. The plan must be a rectangle with six pockets.
/// </summary>
internal sealed partial class TableModel
{
    // Depths, which grow downwards from a little under the balls' centres.
    private const float RailTop = -0.034f;
    private const float CushionTop = -0.027f;
    private const float Bed = FlatTable.ClothDepth;
    private const float PocketBottom = 0.17f;
    private const float ApronBottom = 0.24f;

    private readonly Node root = new("model") { LocalPosition = GameDefine.G_sVecSceneOffset };
    private readonly MeshBuilder cloth = new() { IsPrelit = true };
    private readonly MeshBuilder wood = new();
    private readonly MeshBuilder metal = new();
    private readonly MeshBuilder plain = new() { IsPrelit = true };
    private readonly MeshBuilder shadows = new() { IsPrelit = true };
    private readonly TablePlan plan;
    private readonly TableStyle style;

    private TableModel(string index) => (plan, style) = (TablePlan.Of(index), TableStyle.Of(index));

    public static Node Create(string index) => new TableModel(index).Build();

    private Node Build()
    {
        foreach (var (from, to) in TablePlan.Spans(plan.Frame))
        {
            AddRail(from, to);
            AddCushion(from.After);
            AddCap(from);
            AddWell(from);
        }
        AddBed();
        AddApron();
        AddLegs();

        // What hides the most comes first, which spares the pixels behind it.
        var polished = new Material { Texture = Textures.Metal(style.Metal.Darker(0.2f)), Gloss = 0.8f };
        var varnished = new Material { Texture = Textures.Wood(style.Wood.Darker(0.1f)), Gloss = 0.4f };
        metal.Show(root, "metal", polished, DrawOrder.Model);
        cloth.Show(root, "cloth", new Material { Texture = Textures.Cloth(style.Cloth) }, DrawOrder.Model + 1);
        wood.Show(root, "wood", varnished, DrawOrder.Model + 2);
        plain.Show(root, "plain", new Material(), DrawOrder.Model + 3);
        shadows.Show(root, "shadows", new Material(), DrawOrder.Painting);
        return root;
    }

    /// <summary>The pool of light under the lamp, as a factor on colours.</summary>
    private static float LightAt(Vector2 place) => 1.13f - 0.5f * Planar.LengthSquared(place / new Vector2(1.05f, 1.55f));
}
