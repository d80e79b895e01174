namespace Plunko.Game.Physics;

/// <summary>The rigid-body engine's tuning, in table units, radians and seconds.</summary>
public static class Settings
{
    /// <summary>The margin around a broad-phase box, within which a body moves without the tree being touched.</summary>
    public const float AABBExtension = 0.1f;

    /// <summary>How many steps of its current motion a broad-phase box anticipates.</summary>
    public const float AABBMultiplier = 2;

    /// <summary>The overlap that position correction leaves alone.</summary>
    public const float LinearSlop = 0.0005f;

    public const float MaxLinearCorrection = 0.2f;
    public const float ToiBaugarte = 0.75f;

    /// <summary>A contact with more impacts than this in one step is left until the next.</summary>
    public const int MaxSubSteps = 8;

    public const int MaxToiContacts = 32;

    /// <summary>The approach speed above which a contact rebounds.</summary>
    public const float VelocityThreshold = 0.01f;

    public const float MaxTranslation = 2;
    public const float MaxRotation = MathF.PI / 2;

    public const float TimeToSleep = 0.5f;
    public const float LinearSleepTolerance = 0.01f;
    public const float AngularSleepTolerance = 2 * Planar.Deg2Rad;
}
