namespace Bistro.Game.Kit;

public static class CompletedTasks
{
    /// <summary>
    /// The result of a task that has already completed (a routine waited for it, or it was checked), without the
    /// blocking wait that <c>Result</c> would be on one still running; a task still running is a fault of the caller.
    /// </summary>
    public static T CompletedResult<T>(this Task<T> task) =>
#pragma warning disable RS0030 // the one reading of a result that cannot block: the task has completed
        task.IsCompleted ? task.GetAwaiter().GetResult() : throw new InvalidOperationException("The task has not completed yet.");
#pragma warning restore RS0030
}
