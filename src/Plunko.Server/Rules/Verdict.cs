namespace Plunko.Server;

/// <summary>What a shot comes to for its shooter.</summary>
/// <param name="Foul">Kvaild for a fair shot.</param>
/// <param name="Group">The shooter's group after the shot.</param>
public readonly record struct Verdict(ShotOutcome Outcome, ShootState Foul, BallEnum Group);
