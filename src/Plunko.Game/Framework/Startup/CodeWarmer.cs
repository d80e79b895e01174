using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Plunko.Game.Battle;

namespace Plunko.Game.Framework;

/// <summary>
/// Compiles the game's own methods, and the generic ones that they call with their own type arguments, on spare processors while
/// the start-up screen shows. Without it the first level, match or screen compiles a thousand or more methods inside one frame, a
/// stall of half a second. Compiling changes no result, only when the cost is paid; it runs once per process, however many games
/// the process starts.
/// </summary>
public static class CodeWarmer
{
    private const BindingFlags AllDeclared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    // Each generic call is followed so deep into the calls that it makes with the same arguments, such as a list's growing.
    private const int GenericDepth = 3;

    private const string PainterAssembly = "Plunko.Desktop";

    // Threads of its own: the warming runs for seconds, and on the shared pool it would hold back the network's and the
    // loaders' short work behind it.
    private static readonly Lazy<Task> Warming = new(() => Task.Factory.StartNew(WarmAll, TaskCreationOptions.LongRunning));
    private static readonly ConcurrentDictionary<MethodBase, bool> Instantiated = new();

    /// <summary>Starts compiling, if no game in this process has yet; returns at once.</summary>
    public static Task Start() => Warming.Value;

    private static void WarmAll()
    {
        // Half the processors at most, so that the start-up screen keeps its pace.
        int workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
        var files = Task.Run(LevelFiles.Warm);
        // The painter's assembly too, when a window drew this game: the game cannot name it, as it stands above the game.
        var painter = AppDomain.CurrentDomain.GetAssemblies().Where(assembly => assembly.GetName().Name == PainterAssembly);
        Type[] types = [.. new[] { typeof(CodeWarmer).Assembly, typeof(Component).Assembly }.Concat(painter).SelectMany(LoadableTypes)];
        OnOwnThreads(workers, types, Warm);

        // Only once the game's own methods are done: the generic pass is the longer, and the first frames need those first.
        OnOwnThreads(workers, types, type =>
        {
            foreach (var method in CompiledMethods(type))
                WarmGenericCalls(method, GenericDepth);
        });
        files.GetAwaiter().GetResult();
    }

    private static void OnOwnThreads(int count, Type[] types, Action<Type> warm)
    {
        int next = -1;
        Exception? fault = null;
        var threads = Enumerable.Range(0, count).Select(_ => new Thread(() =>
        {
            try
            {
                for (int at; (at = Interlocked.Increment(ref next)) < types.Length;)
                    warm(types[at]);
            }
            catch (Exception failure)
            {
                // A fault on a thread of our own would end the process: it is handed to the task instead.
                Interlocked.CompareExchange(ref fault, failure, null);
            }
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Code warmer",
        }).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        if (fault != null)
            throw new AggregateException(fault);
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return partial.Types.OfType<Type>();
        }
    }

    private static void Warm(Type type)
    {
        foreach (var method in CompiledMethods(type))
            Prepare(() => RuntimeHelpers.PrepareMethod(method.MethodHandle));
    }

    private static IEnumerable<MethodBase> CompiledMethods(Type type)
    {
        // Open generics have no code until they are given arguments.
        if (type.ContainsGenericParameters)
            return [];

        return type.GetMethods(AllDeclared).Cast<MethodBase>().Concat(type.GetConstructors(AllDeclared))
            .Where(method => !method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null);
    }

    private static void WarmGenericCalls(MethodBase caller, int depth)
    {
        foreach (var (callee, arguments) in GenericCalls.Of(caller))
        {
            if (!Instantiated.TryAdd(callee, true))
                continue;

            // The runtime takes the arguments with the method as it is declared, not as it is called.
            Prepare(() => RuntimeHelpers.PrepareMethod(callee.Module.ResolveMethod(callee.MetadataToken)!.MethodHandle, arguments));
            if (depth > 1 && !callee.IsAbstract)
                WarmGenericCalls(callee, depth - 1);
        }
    }

    private static void Prepare(Action compile)
    {
        try
        {
            compile();
        }
        catch (Exception exception) when (exception is ArgumentException or TypeLoadException or BadImageFormatException
                                              or InvalidOperationException or NotSupportedException or MissingMemberException
                                              or IOException)
        {
            // A method the runtime declines to compile ahead is compiled when first called, as it would have been.
        }
    }
}
