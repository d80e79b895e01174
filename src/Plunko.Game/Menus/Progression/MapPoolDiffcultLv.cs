namespace Plunko.Game.Menus;

/// <summary>The levels of the adaptive difficulty; each has its own pool of maps.</summary>
public enum MapPoolDiffcultLv
{
    LV0_None,
    LV1_Min,
    LV2_Two,
    LV3_Three,
    LV4_Max,
}
