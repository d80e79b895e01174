namespace Plunko.Game.Physics;

/// <summary>What a new fixture starts from. A sensor reports its contacts and repels nothing.</summary>
public readonly record struct FixtureDef(
    Shape Shape,
    BaseUserData UserData,
    float Density = 0,
    float Friction = 0.2f,
    float Restitution = 0,
    bool IsSensor = false,
    Filter? Filter = null);
