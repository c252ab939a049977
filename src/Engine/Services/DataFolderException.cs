namespace Bistro.Engine.Services;

/// <summary>What keeps the game from its data folder.</summary>
public enum DataFolderProblem
{
    /// <summary>Another game holds the folder's lock.</summary>
    AlreadyRunning,
    /// <summary>The folder cannot be made, is a file, or cannot be written.</summary>
    Unusable,
}

/// <summary>The data folder cannot be used; the message says why in one line, naming the folder.</summary>
public sealed class DataFolderException(string folder, DataFolderProblem problem, string message) : Exception(message)
{
    public string Folder { get; } = folder;
    public DataFolderProblem Problem { get; } = problem;
}
