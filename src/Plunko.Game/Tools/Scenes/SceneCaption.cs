using Plunko.Game.Look;

namespace Plunko.Game.Tools;

/// <summary>The title of a tool's scene, and what stands below it.</summary>
internal static class SceneCaption
{
    public static RectNode Show(string title, IWidget foot) =>
        Kit.Group(Kit.Ribbon(title).Top(Theme.SmallGap), foot.Bottom(Theme.SmallGap)).Under(new Canvas());

    public static Image Help(string term) => Kit.Panel(702, 116, Kit.Paragraph(term, 650, maxHeight: 90).InSize(26).At(0, 3));
}
