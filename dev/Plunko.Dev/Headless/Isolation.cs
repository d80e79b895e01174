using System.Reflection;
using System.Runtime.Loader;

namespace Plunko.Dev.Headless;

/// <summary>
/// A fresh copy of Plunko's assemblies, and so of all their static state: room for one game. Libraries, the protocol and the
/// server are shared with the caller; only their types, and the framework's, can be passed in and out.
/// </summary>
/// <remarks>Not collectible: the runtime would then compile every method fully at its first call, which costs seconds a game.</remarks>
public sealed class Isolation() : AssemblyLoadContext("Plunko game")
{
    private static readonly string[] Shared = ["Plunko.Protocol", "Plunko.Server"];

    /// <summary>Runs a lambda or static method that captures nothing in a fresh copy: a restart of the game, or a second one.</summary>
    public static TResult Run<T, TResult>(Func<T, TResult> body, T argument) => (TResult)new Isolation().Invoke(body, argument)!;

    /// <inheritdoc cref="Run{T, TResult}"/>
    public static void Run<T>(Action<T> body, T argument) => new Isolation().Invoke(body, argument);

    /// <summary>Calls this copy's twin of a delegate that captures nothing.</summary>
    public object? Invoke(Delegate body, params object?[] arguments)
    {
        if (body.Target?.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Length > 0)
            throw new ArgumentException("What it captures cannot follow it: make it static and pass an argument", nameof(body));

        var method = TwinOf(body.Method);
        object? target = method.IsStatic ? null : Activator.CreateInstance(method.DeclaringType!);
        return method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    public MethodInfo TwinOf(MethodInfo method) =>
        (MethodInfo)LoadFromAssemblyName(method.Module.Assembly.GetName()).ManifestModule.ResolveMethod(method.MetadataToken)!;

    protected override Assembly? Load(AssemblyName assemblyName) =>
        assemblyName.Name is { } name && name.StartsWith("Plunko.", StringComparison.Ordinal) && !Shared.Contains(name)
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name + ".dll"))
            : null;
}
