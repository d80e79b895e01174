namespace Plunko.Game.Battle;

/// <summary>The shots of the running battle that potted a ball, kept for the highlights.</summary>
public sealed class battleCache
{
    private List<battleRound> rounds = [];
    private int m_currentRound;

    public static battleCache Instance { get; } = new();

    /// <summary>The record of the shot being played; null unless the look-ahead expects it to pot an object ball.</summary>
    public battleRound? m_runRound { get; private set; }

    /// <summary>In the order of play, until a replay sorts them.</summary>
    public IReadOnlyList<battleRound> roundList => rounds;

    public void RoundStart(battleRound round) => m_runRound = round;

    public void RoundEnd()
    {
        if (m_runRound?.isValidBallIntoPocket() == true)
            rounds.Add(m_runRound);
        m_runRound = null;
    }

    public void runClear() => (rounds, m_runRound, m_currentRound) = ([], null, 0);

    /// <summary>Sorts the shots, the most remarkable class first, and rewinds them all.</summary>
    public void Recover()
    {
        rounds = [.. rounds.OrderBy(round => round.roundIntoHoleState()).ThenBy(round => round.Pots.Count)];
        m_currentRound = 0;
        rounds.ForEach(round => round.Recover());
    }

    public battleRound getReplayRound() => rounds[m_currentRound];

    /// <summary>Moves to the next shot; false, without moving, after the last.</summary>
    public bool Next()
    {
        if (m_currentRound + 1 >= rounds.Count)
            return false;

        m_currentRound++;
        return true;
    }
}
