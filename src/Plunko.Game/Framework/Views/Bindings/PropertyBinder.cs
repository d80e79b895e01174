namespace Plunko.Game.Framework;

/// <summary>Ties handlers to a model's properties for one opening of a view: add them in <c>OnOpen</c>.</summary>
public sealed class PropertyBinder
{
    private readonly PairedActions _binders = new();

    /// <summary>The handler hears changes only: the view shows the current value itself.</summary>
    public void Add<T>(BindableProperty<T> property, ValueChangedHandler<T> valueChangedHandler)
    {
        _binders.Add(() => property.ValueChanged = valueChangedHandler, () => property.ValueChanged = null);
    }

    public void Bind() => _binders.Bind();

    public void Unbind() => _binders.Unbind();
}
