namespace Plunko.Game.Look;

/// <summary>Changes to the look of a picture or a text, made in the layout; each call returns the part.</summary>
public static class Styling
{
    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    /// <summary>It adds light to what lies below.</summary>
    public static T Glowing<T>(this T graphic) where T : Graphic
    {
        graphic.Blend = Blend.Additive;
        return graphic;
    }

    /// <summary>It keeps the pointer from what lies below.</summary>
    public static T Blocking<T>(this T graphic) where T : Graphic
    {
        graphic.RaycastTarget = true;
        return graphic;
    }

    /// <summary>Sets the size of the letters, and the height of the line with it.</summary>
    public static Text InSize(this Text text, float fontSize)
    {
        if (text.RectNode.AnchorMin == text.RectNode.AnchorMax)
            text.RectNode.SizeDelta *= new Vector2(1, fontSize / text.FontSize);
        text.FontSize = fontSize;
        return text;
    }

    public static Text OutlinedIn(this Text text, Color color)
    {
        text.OutlineColor = color;
        return text;
    }

    /// <summary>Lets a label break into lines inside a box of that size.</summary>
    public static Text Wrapped(this Text text, float width, float height)
    {
        text.Wraps = true;
        return text.Sized(width, height);
    }

    /// <summary>Sets what stands for "{name}" in the term.</summary>
    public static Text Given(this Text text, string name, object value)
    {
        text.SetParameter(name, value);
        return text;
    }
}
