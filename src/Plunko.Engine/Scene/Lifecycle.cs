/*
 * Keeps one list of scheduled components, which Schedule fills and Run walks for updates, late
 * updates and broadcasts. A component that stops running stays listed but is skipped until the
 * next Update drops it; enabled again before then, it keeps its old place.
 */
namespace Plunko.Engine;

/// <summary>Runs the enabled components, in the order in which they were enabled.</summary>
internal static class Lifecycle
{
    private static readonly List<Component> Scheduled = [];

    public static void Schedule(Component component)
    {
        if (!component.IsScheduled)
            Scheduled.Add(component);
        component.IsScheduled = true;
    }

    public static void Update()
    {
        // The test also stores the flag, so that a dropped component can be scheduled again, at
        // the end.
        Scheduled.RemoveAll(static component => !(component.IsScheduled = component.IsRunning));
        Run(static component => component.Update());
    }

    public static void LateUpdate() => Run(static component => component.LateUpdate());

    public static void UpdateOnly(Node root)
    {
        Run(static component => component.Update(), root);
        Run(static component => component.LateUpdate(), root);
    }

    public static void Broadcast(Action<Component> call) => Run(call);

    // Counted as it goes: a component enabled on the way is reached in the same pass.
    private static void Run(Action<Component> call, Node? root = null)
    {
        for (int i = 0; i < Scheduled.Count; i++)
        {
            var component = Scheduled[i];
            if (root != null && !component.Node.IsUnder(root))
                continue;

            if (component is { IsRunning: true, HasStarted: false })
            {
                // Set before the call, so a Start that fails is not tried again.
                component.HasStarted = true;
                Log.Guard(component.Start);
            }

            // Asked anew because Start may have disabled or destroyed the component.
            if (component.IsRunning)
                Log.Guard(component, call);
        }
    }
}
