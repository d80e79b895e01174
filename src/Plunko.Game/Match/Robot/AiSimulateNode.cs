namespace Plunko.Game.Match;

/// <summary>One timed action of the robot.</summary>
public sealed class AiSimulateNode(KvSimulateOperate operation)
{
    public KvSimulateOperate oper => operation;

    /// <summary>Seconds left.</summary>
    public float time { get; set; } = Rng.Range(0.8f, 2.2f);

    /// <summary>Degrees a second while the cue turns, table units a second while its aim point moves.</summary>
    public float speed { get; init; }

    /// <summary>The velocity of a drag of the white ball.</summary>
    public Vector2 moveSpeed { get; init; }

    public Vector2 aimPos { get; init; }
    public Vector2 aimDirNormal { get; init; }
    public Vector2 fingerWBallTargetPos { get; init; }

    /// <summary>Where a turn of the cue stops, in degrees.</summary>
    public float targetAngle { get; init; }

    public bool isFirstExe { get; set; } = true;

    public static AiSimulateNode Wait(float seconds) => new(KvSimulateOperate.Wait) { time = seconds };
}
