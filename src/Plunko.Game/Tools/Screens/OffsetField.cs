using System.Globalization;

namespace Plunko.Game.Tools;

/// <summary>The length of a nudge, typed or stepped. Text that is no number leaves it as it was.</summary>
internal sealed class OffsetField
{
    private const decimal Step = 0.001m;
    private const int LongestText = 7;
    private const NumberStyles Plain = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;

    // Decimal, so that stepping leaves no crumbs in the text.
    private decimal offset;

    public OffsetField(InputField input)
    {
        (Input, input.MaxLength) = (input, LongestText);

        // Not at each key: deleting "0.05" passes through "0.0", which is a number too.
        input.EditEnded += _ => Set(Typed);
        Set(Step);
    }

    public InputField Input { get; }

    /// <summary>In scene units.</summary>
    public float Value => (float)Typed;

    private decimal Typed =>
        decimal.TryParse(Input.Value, Plain, CultureInfo.InvariantCulture, out decimal typed) ? typed : offset;

    public void StepUp() => Set(Typed + Step);

    public void StepDown() => Set(Typed - Step);

    private void Set(decimal value) => (offset, Input.Value) = (value, value.ToString(CultureInfo.InvariantCulture));
}
