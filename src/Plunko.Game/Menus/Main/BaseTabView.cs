using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>A page of the main menu, as large as the room between its two bars. A hidden page waits off the screen.</summary>
public abstract class BaseTabView : Widget
{
    private static readonly Vector2 OffScreen = new(-1500, 0);

    /// <summary>The page covers its whole room at the moment, so that the backdrop need not be drawn.</summary>
    public virtual bool IsOpaque => false;

    /// <summary>Makes a page with its layout, hidden.</summary>
    public static T Create<T>() where T : BaseTabView, new()
    {
        var page = Kit.Group().Named(typeof(T).Name).Add(new T());
        page.With(page.Layout()).RectNode.AnchoredPosition = OffScreen;
        return page;
    }

    /// <summary>Before the page is first shown.</summary>
    public virtual void OnInit() { }

    public virtual void OnShow() => RectNode.AnchoredPosition = Vector2.Zero;

    /// <summary>Another tab was picked, or the menu is closing.</summary>
    public virtual void OnHide() => RectNode.AnchoredPosition = OffScreen;

    /// <summary>The popup that hid the menu has closed. Every page hears this, shown or not.</summary>
    public virtual void OnAttach() { }

    public virtual void OnDetach() { }

    /// <summary>The menu is torn down; only for a page that had its <see cref="OnInit"/>.</summary>
    public virtual void OnUnInit() { }

    /// <summary>The menu is torn down; for every page, before <see cref="OnUnInit"/>.</summary>
    public virtual void DestroyList() { }

    protected abstract RectNode Layout();
}
