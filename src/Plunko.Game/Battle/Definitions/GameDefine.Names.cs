/*
 * Fixes the strings under which preferences are saved and assets are addressed; as constants they
 * are compiled into the code that uses them, so a changed value reaches another assembly only when
 * that is rebuilt.
 */
namespace Plunko.Game.Battle;

// Preference keys and asset addresses.
public static partial class GameDefine
{
    /// <summary>
    /// The string itself identifies the saved value, spelling included, so renaming a key leaves
    /// whatever was stored under the old one unread.
    /// </summary>
    public const string guideKey = "firstGuide";
    public const string trickGuideKey = "firstTrickGuide";
    public const string sound_toggle = "sound_toggle";
    public const string music_toggle = "music_toggle";

    // The cues: the one from the box, the random one and the one in use.
    public const string boxRodKey = "boxRodSave";
    public const string randRodKey = "randRodSave";
    public const string rodUseing = "rodUseing";

    /// <summary>
    /// The sound names from here to btn_click are bare, while the two music strings carry their
    /// Audio/ folder, so the two kinds cannot stand in for each other as paths.
    /// </summary>
    public const string sound_collision_strong = "sfx_cue_collision_strong";
    public const string sound_ball_collision = "sfx_ball_collision";
    public const string sound_cushion_collision = "sfx_cushion_collision";
    public const string sound_pocket = "sfx_pocket";
    public const string btn_click = "btnClick";
    public const string music_bgm = "Audio/bgm";
    public const string music_bgmWin = "Audio/bgmWin";

    public const string effect_star_boomb = "Art/particle/star_boomb";
    public const string ball_shadow = "Prefabs/ball_shadow";
    public const string pocket_trigger = "Prefabs/pocket_trigger";
    public const string prefab_Cue_5 = "Prefabs/cue/Cue_5";
    public const string prefab_sceneLevel = "Prefabs/sceneLevel";

    public const string spine_grabFinger = "Prefabs/spine/grabFinger";
    public const string spine_grabBallFinger = "Prefabs/spine/grabBallFinger";
    public const string spine_grabDisc = "Prefabs/spine/grabDisc";
    public const string spine_poleLine = "Prefabs/spine/poleLine";

    public const string line_cueBallLine = "Prefabs/cueBallLine";
    public const string line_ballDotLineWhite = "Prefabs/ballDotLineWhite";
    public const string line_ballDotLine = "Prefabs/ballDotLine";
    public const string line_cueChecker = "Prefabs/cueChecker";
    public const string line_cueCheckerAvoid = "Prefabs/cueCheckerAvoid";

    /// <summary>
    /// Like the sound names, this has neither folder nor extension, unlike the prefab addresses.
    /// </summary>
    public const string G_sDungeonCfgFile = "Dungeon_ABDifficult_MapPool";
}
