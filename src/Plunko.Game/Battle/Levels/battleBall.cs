using System.Text.Json.Serialization;

namespace Plunko.Game.Battle;

/// <summary>One ball of a level map file.</summary>
public sealed class battleBall
{
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public Vector3 pos;

    /// <summary>Euler angles of the ball's view.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public Vector3 rotation;

    public Vector3 scale;

    /// <summary>The radius before the battle's ball scale is applied.</summary>
    public float radius;

    public string name = "";

    /// <summary>0 for the white ball, 1 to 16 for the object balls.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public int id;
}
