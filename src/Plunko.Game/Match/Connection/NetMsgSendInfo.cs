namespace Plunko.Game.Match;

/// <summary>A request that waits for its reply.</summary>
internal sealed record NetMsgSendInfo(int iSeq, byte moduleId, byte cmd)
{
    /// <summary>Seconds of frame time waited so far.</summary>
    public float fTimeCnt { get; set; }
}
