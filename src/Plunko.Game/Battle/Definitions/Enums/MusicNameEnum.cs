namespace Plunko.Game.Battle;

/// <summary>The music tracks.</summary>
public enum MusicNameEnum
{
    none,
    bgm,
    bgmWin,
}
