using System.Text.Json.Serialization;

namespace Plunko.Game.Battle;

/// <summary>A level's stored shot and the limits of its cue.</summary>
public sealed class battleHitParam
{
    /// <summary>The full-power speed against which <see cref="minSpeed"/> and <see cref="maxSpeed"/> are read.</summary>
    public float maxVelocity;

    public Vector3 direction;

    /// <summary>The aimed end point of the stored shot.</summary>
    public Vector3 hitPoint;

    /// <summary>The stored spin point.</summary>
    public Vector2 uiOffset;

    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public bool isOneShot;

    /// <summary>The speed of the stored shot, and the lower end of the band of strokes that play it.</summary>
    public float minSpeed;

    public float maxSpeed;

    /// <summary>The point the stored shot was aimed at when the level was made.</summary>
    public Vector3 editorHitPoint;

    public float setVelocity;
    public Vector3 endPoint;

    /// <summary>The band of strokes that play the stored shot, as fractions of full power.</summary>
    public float MinPower => minSpeed / maxVelocity;

    /// <inheritdoc cref="MinPower"/>
    public float MaxPower => maxSpeed / maxVelocity;
}
