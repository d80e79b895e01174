/*
 * Holds values only: no method here reads them or reacts to a change, so setting one has no effect
 * by itself.
 */
namespace Plunko.Game.Tools;

/// <summary>The settings that a level-authoring tool keeps in its scene. The game does nothing with them.</summary>
public sealed class MapTools : Component
{
    public bool recoverAllMeshRender { get; set; }

    [ShowOnly]
    public string currentLevels { get; set; } = "";

    public bool selectHitPoint { get; set; }
    public bool recoverAllCameras { get; set; }

    [ShowVector]
    public Vector3 hitPoint { get; set; }

    public float setVelocity { get; set; }
    public float maxVelocity { get; set; }
    public float adjustAngle { get; set; }
    public string ballNum { get; set; } = "";
    public float hOffset { get; set; }
    public float vOffset { get; set; }
    public float leftRightRotate { get; set; }
    public float upDownRotate { get; set; }
    /// <summary>
    /// May be null, so a reader has to check it first.
    /// </summary>
    public Node? m_oAbnormalTable { get; set; }
    /// <summary>
    /// Has no setter: the dictionary is filled in place, and storing under a key already in use
    /// replaces its four vectors.
    /// </summary>
    public Dictionary<int, (Vector3, Vector3, Vector3, Vector3)> recordTraceDict { get; } = [];
    public float minSpeed { get; set; }
    public float maxSpeed { get; set; }
    public bool oneShot { get; set; }
}
