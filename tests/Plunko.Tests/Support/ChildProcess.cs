using System.Diagnostics;
using System.Reflection;

namespace Plunko.Tests;

/// <summary>Runs a static method of the tests in a process of its own, one that can be killed.</summary>
public static class ChildProcess
{
    public static Process Start(Action<string> body, string argument, params (string Name, string Value)[] environment)
    {
        var owner = body.Method.DeclaringType!;
        string[] arguments = [owner.Assembly.Location, owner.FullName!, body.Method.Name, argument];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        return Process.Start(start)!;
    }

    public static void Main(string[] args) =>
        Type.GetType(args[0])!.GetMethod(args[1], BindingFlags.Static | BindingFlags.NonPublic)!.Invoke(null, [args[2]]);
}
