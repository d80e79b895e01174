/*
 * Carries the texts and callbacks that TipsDialog reads on opening and when a button is pressed.
 */
using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>A question with two answers. The texts are already translated.</summary>
public sealed class TipsDialogVM(string content, string okContent, string cancelContent, OkDelegate? ok, CancelDelegate? cancel)
    : ViewModel
{
    public string Content { get; } = content;

    public string OkContent { get; } = okContent;

    /// <summary>
    /// Empty hides the second button.
    /// </summary>
    public string CancelContent { get; } = cancelContent;

    /// <summary>
    /// When null, the answer only closes the dialog.
    /// </summary>
    public OkDelegate? okDelegate { get; } = ok;

    public CancelDelegate? cancelDelegate { get; } = cancel;
}
