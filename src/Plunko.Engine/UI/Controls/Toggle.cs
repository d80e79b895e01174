namespace Plunko.Engine;

/// <summary>A button that stays on or off. In a group, pressing one turns it on and the others off.</summary>
public class Toggle : Button
{
    public event Action<bool>? Changed;

    /// <summary>All the toggles that exclude each other, this one included.</summary>
    public IReadOnlyList<Toggle> Group { get; set; } = [];

    /// <summary>Shown only while the toggle is on.</summary>
    public Node? Mark
    {
        get;
        set
        {
            field = value;
            field?.Active = IsOn;
        }
    }

    /// <summary>Setting another value raises <see cref="Changed"/>, as a press does.</summary>
    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Mark?.Active = value;
            foreach (var other in Group.Where(other => value && other != this))
                other.IsOn = false;
            Changed?.Invoke(value);
        }
    }

    protected internal override void OnClick(PointerEvent pointer)
    {
        base.OnClick(pointer);
        IsOn = !IsOn || Group.Count > 0;
    }
}
