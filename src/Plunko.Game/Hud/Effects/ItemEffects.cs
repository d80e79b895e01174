/*
 * Builds each item from rays, an icon and twinkles in Shining, which plays a sound and sparkles
 * whenever it is shown. Presented wraps that picture with a band of words for the hp and aim line
 * items. The hand is registered with Shining alone, so it gets neither words nor a fade here.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Hud;

/// <summary>The prefabs that present an item at the start of a level.</summary>
public static class ItemEffects
{
    public const string Hp = "ui_huode_xieliang";
    public const string Hand = "ui_huode_shou";
    public const string AimLine = "ui_huode_celiangxian";

    public static void Register()
    {
        Assets.Register(Hp, () => Presented("items/hp", "Item_Hp", "Hud_ItemHp"));
        Assets.Register(AimLine, () => Presented("items/aim_line", "Item_AimLine", "Hud_ItemAimLine"));
        Assets.Register(Hand, () => Shining("items/hand"));
    }

    private static RectNode Shining(string picture)
    {
        var item = Kit.Box(0, 0, Effects.Rays(520), Kit.Icon(picture, 230), Effects.Twinkles(300, 300));
        return item.WhenShown(() =>
        {
            AudioMgr.Instance.PlaySound(AudioNameEnum.GetDaoJu);
            Effects.Sparkle(item, radius: 240);
        });
    }

    private static RectNode Presented(string picture, string name, string help)
    {
        var item = Shining(picture).At(0, 90);
        var words = Kit.Column(gap: 0, Banners.Shout(name, Theme.Blue, 46), Kit.Number(help, 26, 600));
        return Kit.Box(0, 0, item, Banners.Band(name, Theme.Blue, seconds: 2, words).At(0, -110)).WhenShown(() =>
        {
            // Faded(1) undoes the fade that an earlier showing left at 0. The new fade ends at 1.7
            // + 0.25 = 1.95 seconds, just inside the band's 2.
            item.Faded(1).PopIn();
            item.FadeTo(0, 0.25f).SetDelay(1.7f);
        });
    }
}
