namespace Plunko.Game.Physics;

/// <summary>Whether a body is part of the table or moves on it.</summary>
public enum BodyType
{
    StaticBody,
    DynamicBody,
}
