namespace Plunko.Engine;

/// <summary>Typed text, for input fields. Backspace and Enter arrive as their control characters.</summary>
public static class Keyboard
{
    public const char Backspace = '\b';
    public const char Enter = '\n';

    private static string pending = "";

    /// <summary>What was typed since the last frame.</summary>
    public static string Typed { get; private set; } = "";

    /// <summary>In either case.</summary>
    public static bool WasTyped(char letter) => Typed.Contains(letter, StringComparison.OrdinalIgnoreCase);

    public static void Report(string text) => pending += text;

    internal static void BeginFrame() => (Typed, pending) = (pending, "");
}
