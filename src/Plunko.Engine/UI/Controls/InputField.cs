/*
 * Collects typed characters into a label and keeps a caret behind them. UIPointer delivers a press
 * before components update, so focus is already set when Update ends the edit on a press
 * elsewhere, hands the typed keys to Type and places the caret. The label holds the only copy of
 * the text.
 */
namespace Plunko.Engine;

/// <summary>One line of typed text. A press gives it the keyboard; Enter, or a press elsewhere, ends the edit.</summary>
public sealed class InputField(Text label, RectNode caret) : Control
{
    private const float BlinkSeconds = 1;

    /// <summary>After each key that changed the text.</summary>
    public event Action<string>? Changed;

    public event Action<string>? EditEnded;

    /// <summary>Setting it raises no event.</summary>
    public string Value
    {
        get => label.Value;
        set => label.Value = value;
    }

    /// <summary>
    /// Limits typing only; a longer Value set from code is kept.
    /// </summary>
    public int MaxLength { get; set; } = 16;

    public bool IsFocused { get; private set; }

    public override bool TakesPresses => true;

    protected internal override void OnPointerDown(PointerEvent pointer) => IsFocused = true;

    protected internal override void Update()
    {
        if (Pointer.Pressed && !Target.Catches(Pointer.Position))
            EndEdit();
        foreach (char key in Keyboard.Typed)
        {
            // Asked for each key, since Enter drops the focus and the keys after it must be
            // ignored.
            if (IsFocused)
                Type(key);
        }

        caret.Active = IsFocused && Clock.Time % BlinkSeconds < BlinkSeconds / 2;
        if (caret.Active)
            caret.Position = label.Node.TransformPoint(label.LinesRect.At(new Vector2(1, 0.5f)).WithZ(0));
    }

    protected internal override void OnDisable() => IsFocused = false;

    private void Type(char key)
    {
        string before = Value;
        if (key == Keyboard.Enter)
            EndEdit();
        else if (key == Keyboard.Backspace)
            Value = Value[..Math.Max(0, Value.Length - 1)];
        else if (!char.IsControl(key) && !char.IsSurrogate(key) && Value.Length < MaxLength)
            Value += key;

        // Backspace on empty text changes nothing, so it raises nothing.
        if (key != Keyboard.Enter && Value != before)
            Changed?.Invoke(Value);
    }

    private void EndEdit()
    {
        if (!IsFocused)
            return;

        // Cleared first, so a handler that ends the edit again raises no second event.
        IsFocused = false;
        EditEnded?.Invoke(Value);
    }
}
