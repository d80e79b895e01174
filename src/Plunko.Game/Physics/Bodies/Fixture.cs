namespace Plunko.Game.Physics;

/// <summary>A shape attached to a body, with its material.</summary>
public sealed class Fixture
{
    private FixtureDef def;

    public Body Body { get; private set; } = null!;

    public Shape Shape => def.Shape;

    public BaseUserData UserData => def.UserData;

    public float Density => def.Density;

    public float Friction => def.Friction;

    public float Restitution => def.Restitution;

    public bool IsSensor => def.IsSensor;

    public Filter Filter => def.Filter ?? Filter.Default;

    /// <summary>The fixture's leaf in the broad phase's tree.</summary>
    internal TreeNode Proxy { get; } = new();

    /// <summary>Counts the world's fixtures in order of creation; pairs become contacts in this order.</summary>
    internal int ProxyId { get; set; }

    internal void Attach(Body body, in FixtureDef definition) => (Body, def) = (body, definition);

    /// <summary>Lets go of the old world, so that a cached fixture does not keep it alive.</summary>
    internal void Detach()
    {
        Attach(null!, default);
        Proxy.Parent = null;
    }
}
