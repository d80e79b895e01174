namespace Plunko.Game.Framework;

public delegate void ValueChangedHandler<in T>(T oldValue, T newValue);

/// <summary>A view model's value that tells its one bound handler when it changes.</summary>
public sealed class BindableProperty<T>
{
    private T _value = default!;
    private bool _firstInvocation = true;

    public ValueChangedHandler<T>? ValueChanged { get; set; }

    /// <summary>The first assignment always notifies, also when it assigns the default value.</summary>
    public T Value
    {
        get => _value;
        set
        {
            if (!_firstInvocation && EqualityComparer<T>.Default.Equals(_value, value))
                return;

            var oldValue = _value;
            _firstInvocation = false;
            _value = value;
            ValueChanged?.Invoke(oldValue, value);
        }
    }
}
