namespace Plunko.Engine;

/// <summary>Starting a task without waiting for it.</summary>
public static class ForgottenTasks
{
    /// <summary>Lets the task run on by itself; its failure is logged.</summary>
    public static void Forget(this Task task) => task.ContinueWith(
        static failed => Log.Exception(failed.Exception!.InnerException ?? failed.Exception),
        CancellationToken.None,
        TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);
}
