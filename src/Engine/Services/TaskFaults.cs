namespace Bistro.Engine.Services;

/// <summary>Tasks that are started and left to run: a fault is logged rather than lost.</summary>
public static class TaskFaults
{
    /// <summary>Logs the task's fault, when it faults, under <paramref name="context"/>.</summary>
    public static void LogFaults(this Task task, string context) =>
        task.ContinueWith(failed => Log.Exception(failed.Exception!.GetBaseException(), context), CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
}
