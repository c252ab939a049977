namespace Bistro.Game.Services;

/// <summary>The parameters of the "threaded_message" event of an error or exception in the log.</summary>
public static class ThreadedLogParameters
{
    public const int StackTraceSplit = 100;
    const int PartLength = StackTraceSplit - 1;

    /// <summary>
    /// "condition", then the stack trace: one of at least 100 characters as "stack_trace1" (its first
    /// 99) and "stack_trace2" (the next 99 at most, the rest dropped), a shorter one as "stack_trace1";
    /// then "log_type".
    /// </summary>
    public static List<Parameter> Build(string message, string stackTrace, string logType)
    {
        var parameters = new List<Parameter> { new("condition", message) };
        if (stackTrace.Length >= StackTraceSplit)
        {
            parameters.Add(new("stack_trace1", stackTrace[..PartLength]));
            parameters.Add(new("stack_trace2", stackTrace.Substring(PartLength, Math.Min(PartLength, stackTrace.Length - PartLength))));
        }
        else parameters.Add(new("stack_trace1", stackTrace));
        parameters.Add(new("log_type", logType));
        return parameters;
    }
}
