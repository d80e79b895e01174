namespace Plunko.Game.Battle;

/// <summary>The battle's constants, switches, lookup tables and plane geometry.</summary>
public static partial class GameDefine
{
    public const float Epsilon = 0.000001f;
    public const float Tolerance = 0.000125f;

    // Physics. Both players of a match must agree on every one of these to the bit.
    public const int frameNum = 150;
    public const int slowFrameNum = 100;
    public const float frameRate = 0.006666667f;
    public const float velocityAtten = 0.995355f;
    public const float angularVelocityAtten = 0.99075294f;
    public const int PositionIteration = 1;
    public const int VelocityIteration = 1;
    public const float boardEnergyChange = 0.8f;
    public const float ballEnergyChange = 0.9f;
    public const float ballBoardRotateFriction = 0.55f;
    public const float LinearDamping = 0.7f;
    public const float AngularDamping = 1.4f;
    public const float Density = 1.5f;

    /// <summary>The speed under which a ball counts as stopped.</summary>
    public const float minEnergy = 0.06f;

    // Top and back spin: factors of its push and of its duration, and what is left of it after a ball is hit.
    public const float upDownImpluse = 0.005f;
    public const float upDownAttenTime = 2;
    public const float hitBall_upDownImpluseAtten = 0.2f;

    // The distances that count as close and as far, in ball diameters.
    public const int closetBallNum = 3;
    public const int awayBallNum = 5;

    // The drop of a potted ball.
    public const float hole_heartAccel = 4.9f;
    public const float hole_inHoleAccel = 0.001f;
    public const float hole_toHoleAccel = 4;
    public const float hole_gAccel = 9.8f;
    public const float hole_hitAtten = 0.4f;
    public const float hole_endPointDis = 0.6f;

    // Aiming.
    public const float fingerMovePixel = 10;
    public const float touchBallRate = 0.2f;
    public const float normalRate = 1;
    public const float moveBallRange = 0.075f;
    public const float aimLineLimit = 0.2f;
    public const float aimLineDouble = 2;

    /// <summary>Degrees within which a one-shot level's first shot counts as its stored shot.</summary>
    public const float poleClearMinAngle = 5;

    /// <summary>The highest y at which the white ball may be placed for a match's break.</summary>
    public const float G_sPvpStartFreeBall_maxY = Plunko.Protocol.MatchTable.BreakLine;

    // Replay and bullet time.
    public const float aOvalMoveSpeed = 0.7f;
    public const int runSlowFrameNum = 30;
    public const float runBTLerpTime = 0.1f;

    public const float bbHitMinSpeedForAudio = 1;

    // Campaign.
    public const int trickShotGuideLevel = 10005;
    public const int seasonBgSumNum = 8;
    public const int seasonLevels = 10;
    public const int levelOriginIndex = 10000;
    public const int G_MainPanPassLvIdx = 0;
    public const int G_MainPanPvpIdx = 1;

    public const float G_fStaticBallScaleOriValue = 1.3f;
    public const float MatchBallScale = 1.14f;
    public const float G_fStaticBallZOffset = -0.012f;

    public static readonly bool openPoleClearGuide = false;
    public static readonly bool openComboEffect = false;

    /// <summary>The shift from the table-centred positions of level files to scene positions.</summary>
    public static readonly Vector3 G_sVecSceneOffset = new(-0.15f, 0, 0);

    /// <summary>Added to the chosen spin point at the stroke, so that a centre hit rolls on a little.</summary>
    public static readonly Vector2 hitPointOffset = new(0, 0.05f);

    /// <summary>The factor on a level file's ball radius: the campaign's, or <see cref="MatchBallScale"/>.</summary>
    public static float G_fStaticBallScale { get; set; } = G_fStaticBallScaleOriValue;

    /// <summary>The table record last read, kept for the next level on the same table.</summary>
    public static battleCommonConfig? battleCommonInfo { get; set; }

    public static bool isTestMode { get; set; }

    public static bool isTestFlag { get; set; }

    public static bool openMobileEdtor { get; set; }

    public static bool enterMobileEditor { get; set; }

    public static string mobileEditorLevel { get; set; } = "01_03_001";

    /// <summary>True while the game shuts down; pools then ignore what is returned to them.</summary>
    public static bool isQuitGame { get; set; }

    public static bool preLoadRes { get; set; }
}
