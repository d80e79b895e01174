namespace Plunko.Game.Physics;

/// <summary>What a new body starts from. Two dynamic bodies collide only when one of them is a bullet.</summary>
public readonly record struct BodyDef(
    BodyType BodyType,
    Vector2 Position = default,
    bool Bullet = false,
    float Angle = 0,
    Vector2 LinearVelocity = default,
    float AngularVelocity = 0,
    bool AllowSleep = true,
    bool Awake = true,
    bool FixedRotation = false,
    float GravityScale = 1);
