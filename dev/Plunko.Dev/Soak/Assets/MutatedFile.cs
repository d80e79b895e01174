using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using static System.FormattableString;

namespace Plunko.Dev.Soak;

/// <summary>A JSON text with one field changed, anywhere in its tree, as a host that went wrong might serve it.</summary>
/// <param name="Field">Where, as a path from the root: <c>$.ball[2].pos.x</c>.</param>
/// <param name="Change">What the field became, in short.</param>
/// <param name="Row">The index of the element of a top-level list that holds the field, when the root is a list.</param>
public sealed record MutatedFile(Mutation Mutation, string Field, string Change, int? Row, string Json)
{
    // Stands in for the changed value while the tree is written, since some changes are no JSON that a tree can hold.
    private const string Placeholder = "~mutated~";

    private const double Tiny = 1e-30;

    // Beyond what a float reads as a number, an int's range, a float's largest value, and a number a float cannot hold.
    private static readonly double[] Huge = [1e30, 2147483648, 3.4e38, 1e39];

    private static readonly string[] OtherTypes = ["\"x\"", "7", "true", "null", "{}", "[]"];

    private enum Kind { Number, NumberText, Text, Flag, List, Record, Nothing }

    public override string ToString() => $"{Mutation} at {Field} ({Change})";

    /// <summary>Changes one field that the mutation fits, drawn so that every kind of field is as likely as any other.</summary>
    /// <returns>Null when no field of the text fits.</returns>
    public static MutatedFile? Draw(string json, Mutation mutation, Random random)
    {
        var root = JsonNode.Parse(json)!;
        var shapes = FieldsOf(root).Where(field => Fits(field, mutation)).GroupBy(field => field.Shape).ToList();
        if (shapes.Count == 0)
            return null;

        var fields = shapes[random.Next(shapes.Count)].ToList();
        var chosen = fields[random.Next(fields.Count)];
        string? raw = Make(chosen, mutation, random);
        string written = root.ToJsonString();
        if (raw != null)
            written = written.Replace(JsonSerializer.Serialize(Placeholder), raw, StringComparison.Ordinal);

        string change = raw == null ? (mutation == Mutation.Duplicate ? "an element twice" : "left out")
            : mutation == Mutation.Duplicate ? "the key twice" : raw;
        return new MutatedFile(mutation, chosen.Path, change, chosen.Row, written);
    }

    // The root stays, so that the file is still the kind of file it was.
    private static bool Fits(Place field, Mutation mutation) => field.Parent != null && mutation switch
    {
        Mutation.Zero or Mutation.Negative or Mutation.NaN or Mutation.Infinity or Mutation.Huge or Mutation.Tiny =>
            field.Kind is Kind.Number or Kind.NumberText,
        Mutation.EmptyList => field is { Kind: Kind.List, Value: JsonArray { Count: > 0 } } || IsTextList(field),
        _ => true,
    };

    // A table writes a list of numbers as a text, "3,4".
    private static bool IsTextList(Place field) => field.Kind == Kind.NumberText && Text(field).Contains(',');

    /// <summary>Makes the change in the tree, and gives the raw JSON that then replaces the placeholder, if any.</summary>
    private static string? Make(Place field, Mutation mutation, Random random)
    {
        switch (mutation)
        {
            case Mutation.Missing:
                Remove(field);
                return null;
            case Mutation.EmptyList:
                return field.Kind == Kind.List ? Put(field, "[]") : Put(field, "\"\"");
            case Mutation.Duplicate when IsTextList(field):
                var elements = Text(field).Split(',').ToList();
                int copied = random.Next(elements.Count);
                elements.Insert(copied, elements[copied]);
                return Put(field, JsonSerializer.Serialize(string.Join(',', elements)));
            case Mutation.Duplicate when field.Parent is JsonArray list:
                list.Insert(field.Index + 1, field.Value?.DeepClone());
                return null;
            case Mutation.Duplicate:
                string value = field.Value?.ToJsonString() ?? "null";
                return Put(field, $"{value},{JsonSerializer.Serialize(field.Key)}:{value}");
            case Mutation.WrongType:
                string own = field.Kind switch
                {
                    Kind.Number or Kind.NumberText => "7",
                    Kind.Text => "\"x\"",
                    Kind.Flag => "true",
                    Kind.List => "[]",
                    Kind.Record => "{}",
                    _ => "null",
                };
                var others = OtherTypes.Where(other => other != own).ToArray();
                return Put(field, others[random.Next(others.Length)]);
            default:
                return Put(field, NumberChange(field, mutation, random));
        }
    }

    /// <summary>A number of the field, or one of the numbers of its text, changed; a text stays a text.</summary>
    private static string NumberChange(Place field, Mutation mutation, Random random)
    {
        var numbers = field.Kind == Kind.Number ? [field.Value!.ToJsonString()] : Text(field).Split(',');
        int at = random.Next(numbers.Length);
        double old = double.Parse(numbers[at], NumberStyles.Float, CultureInfo.InvariantCulture);
        double sign = old < 0 ? -1 : 1;

        // A JSON number has no word for NaN or infinity: a host writes them bare, which no strict reader takes, or as text.
        bool isBare = field.Kind == Kind.Number && random.Next(2) == 0;
        numbers[at] = mutation switch
        {
            Mutation.Zero => "0",
            Mutation.Negative => Invariant($"{(old > 0 ? -old : -1):R}"),
            Mutation.NaN => "NaN",
            Mutation.Infinity => random.Next(2) == 0 ? "Infinity" : "-Infinity",
            Mutation.Huge => Invariant($"{sign * Huge[random.Next(Huge.Length)]:R}"),
            _ => Invariant($"{sign * Tiny:R}"),
        };

        bool isWord = mutation is Mutation.NaN or Mutation.Infinity;
        return field.Kind == Kind.Number && (isBare || !isWord)
            ? numbers[at]
            : JsonSerializer.Serialize(string.Join(',', numbers));
    }

    private static string Put(Place field, string raw)
    {
        var placeholder = JsonValue.Create(Placeholder);
        if (field.Parent is JsonArray list)
            list[field.Index] = placeholder;
        else
            field.Parent![field.Key!] = placeholder;
        return raw;
    }

    private static void Remove(Place field)
    {
        if (field.Parent is JsonArray list)
            list.RemoveAt(field.Index);
        else
            ((JsonObject)field.Parent!).Remove(field.Key!);
    }

    private static string Text(Place field) => field.Value!.GetValue<string>();

    private static IEnumerable<Place> FieldsOf(JsonNode root)
    {
        var pending = new Stack<Place>([new Place(root, null, null, 0, "$", "$", null)]);
        while (pending.TryPop(out var field))
        {
            yield return field;
            if (field.Value is JsonObject record)
            {
                foreach (var (key, node) in record)
                {
                    // Keys that begin with a digit are ball ids or steps: every one of them is the same kind of field.
                    string shape = key is [>= '0' and <= '9', ..] ? "*" : key;
                    pending.Push(new Place(node, record, key, 0, $"{field.Path}.{key}", $"{field.Shape}.{shape}", field.Row));
                }
            }
            else if (field.Value is JsonArray list)
            {
                for (int i = 0; i < list.Count; i++)
                {
                    int? row = field.Parent == null ? i : field.Row;
                    pending.Push(new Place(list[i], list, null, i, $"{field.Path}[{i}]", $"{field.Shape}[]", row));
                }
            }
        }
    }

    private static Kind KindOf(JsonNode? node) => node?.GetValueKind() switch
    {
        JsonValueKind.Number => Kind.Number,
        JsonValueKind.String when IsNumbers(node.GetValue<string>()) => Kind.NumberText,
        JsonValueKind.String => Kind.Text,
        JsonValueKind.True or JsonValueKind.False => Kind.Flag,
        JsonValueKind.Array => Kind.List,
        JsonValueKind.Object => Kind.Record,
        _ => Kind.Nothing,
    };

    private static bool IsNumbers(string text) => text.Length > 0 && text.Split(',').All(number =>
        double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && double.IsFinite(value));

    private sealed record Place(JsonNode? Value, JsonNode? Parent, string? Key, int Index, string Path, string Shape, int? Row)
    {
        public Kind Kind => KindOf(Value);
    }
}
