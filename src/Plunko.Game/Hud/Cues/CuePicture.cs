using Plunko.Game.Look;

namespace Plunko.Game.Hud;

/// <summary>The prefab of a cue on the interface: its picture, an aura and glints.</summary>
public static class CuePicture
{
    public const string AddressPrefix = "UI";
    public const string FirstEffect = "FX_LV1";
    public const string SecondEffect = "FX_LV2";
    public const float Length = 900;
    public const float Thickness = 48;

    /// <summary>The recipe for "UI" followed by the address of a picture; null for any other address.</summary>
    public static Func<Node>? Find(string address) =>
        address.StartsWith(AddressPrefix, StringComparison.Ordinal) && Assets.LoadSprite(address[AddressPrefix.Length..]) != null
            ? () => Build(address[AddressPrefix.Length..])
            : null;

    private static RectNode Build(string picture)
    {
        var aura = Effects.Glow(0).Sized(Length * 1.25f, Thickness * 3).At(-Length * 0.08f, 0).Named(FirstEffect);
        aura.KeepsAspect = false;
        return Kit.Box(Length, Thickness,
            aura.Cycling(2.4f, phase => aura.Node.Opacity = 0.55f + 0.25f * MathF.Sin(phase * MathF.Tau)),
            Kit.Picture(picture, Length, Thickness),
            Effects.Twinkles(Length * 0.9f, Thickness).Named(SecondEffect)).Named("Cue");
    }
}
