namespace Plunko.Game.Look;

/// <summary>Three sockets, and the stars earned so far.</summary>
public sealed class StarRow(float starSize, bool inArc) : Widget
{
    public const int Most = 3;

    private const float Lean = 14;

    private readonly Image[] stars = new Image[Most];

    /// <summary>The stars themselves, from the left; each is active while it is lit.</summary>
    public IReadOnlyList<Image> Stars => stars;

    public int Count
    {
        get => stars.Count(star => star.Node.Active);
        set
        {
            for (int i = 0; i < Most; i++)
                stars[i].Node.Active = i < value;
        }
    }

    /// <summary>Lights one star with a burst.</summary>
    public Tween Light(int index)
    {
        var star = stars[index];
        star.Node.Active = true;
        Effects.Sparkle(star, star.RectNode.Size.X);
        return star.PopIn();
    }

    protected override void Awake()
    {
        // The middle one comes last, over its neighbours.
        foreach (int side in (int[])[-1, 1, 0])
        {
            float size = inArc && side == 0 ? starSize * 1.3f : starSize;
            var socket = Kit.Icon("icons/star_empty", size).Under(Node);
            stars[side + 1] = Kit.Icon("icons/star", size).Hidden().Under(socket.Node);
            if (inArc)
                socket.At(side * starSize * 1.12f, starSize * (side == 0 ? 0.08f : -0.2f)).Turned(-side * Lean);
            else
                socket.At(side * starSize, 0);
        }
    }
}
