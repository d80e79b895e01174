/*
 * Makes timed bands of praise with Banners and registers them by address. Combo chooses an address
 * from the same table that Register walks, so a row added there is both registered and found.
 */
using Plunko.Game.Look;

namespace Plunko.Game.Hud;

/// <summary>The prefabs that praise a good round.</summary>
public static class PraiseEffects
{
    public const string Amazing = "ui_Amazing_01";
    public const string Excellent = "ui_excellnt_01";
    public const float PraiseSeconds = 1.5f;

    /// <summary>Where a combo effect keeps the text of its count.</summary>
    public const string CountPath = "001/2_00000";

    /// <summary>
    /// Rows must rise by Least, because Combo takes the last one that the count reaches: 5 passes 0
    /// and 4 but not 6, which gives "ui_combo_4_5".
    /// </summary>
    private static readonly (int Least, string Address, string Clip, Color Color)[] Combos =
    [
        (0, "ui_combo_2_3", "ui_combo_2", Theme.Blue),
        (4, "ui_combo_4_5", "ui_combo_4", Theme.Purple),
        (6, "ui_combo_6", "ui_combo_6", Theme.Red),
    ];

    public static string Combo(int count) => Array.FindLast(Combos, combo => count >= combo.Least).Address;

    public static void Register()
    {
        Assets.Register(Amazing, () => Praise("Praise_Amazing", Color.Hex("#FF7A1F")));
        Assets.Register(Excellent, () => Praise("Praise_Excellent", Theme.Red));
        foreach (var (_, address, clip, color) in Combos)
        {
            // The last text stays empty to receive the count. Its name and the row's must together
            // spell CountPath, or the text can't be found there.
            Assets.Register(address, () => Banners.Band(clip, color, PraiseSeconds,
                Kit.Row(Theme.SmallGap,
                    Banners.Shout("Praise_Combo", color, 60),
                    Banners.Shout("×", color, 60).Tinted(Color.White),
                    Banners.Shout("", color, 88).Tinted(Color.White).Named("2_00000")).Named("001")));
        }
    }

    private static RectNode Praise(string term, Color color) =>
        Banners.Band(term, color, PraiseSeconds, Banners.Shout(term, color));
}
