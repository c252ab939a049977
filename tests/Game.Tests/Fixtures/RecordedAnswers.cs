using System.Runtime.CompilerServices;

namespace Bistro.Tests.Fixtures;

/// <summary>
/// Answers recorded from a known-good build, one "key: answer" line each, in a text file beside the test.
/// With BISTRO_RECORD_ANSWERS=1 a check writes the answer it got instead of comparing it.
/// </summary>
static class RecordedAnswers
{
    const string RecordVariable = "BISTRO_RECORD_ANSWERS";
    static readonly object FileLock = new();

    /// <summary>Asserts that <paramref name="answer"/> is the one recorded under <paramref name="key"/> in <paramref name="file"/>, a path beside the calling test.</summary>
    public static void Check(string file, string key, string answer, [CallerFilePath] string caller = "")
    {
        string path = Path.Combine(Path.GetDirectoryName(caller)!, file);
        if (Environment.GetEnvironmentVariable(RecordVariable) == "1")
        {
            Record(path, key, answer);
            return;
        }
        Assert.True(File.Exists(path), $"No recorded answers at {path}; record them with {RecordVariable}=1 on a known-good build.");
        var recorded = Read(path);
        Assert.True(recorded.TryGetValue(key, out var expected), $"Nothing recorded under \"{key}\" in {file}.");
        Assert.Equal(expected, answer);
    }

    static Dictionary<string, string> Read(string path)
    {
        var answers = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in File.ReadAllLines(path))
        {
            int split = line.IndexOf(": ", StringComparison.Ordinal);
            if (split > 0) answers[line[..split]] = line[(split + 2)..];
        }
        return answers;
    }

    static void Record(string path, string key, string answer)
    {
        lock (FileLock)
        {
            var answers = File.Exists(path) ? Read(path) : new Dictionary<string, string>(StringComparer.Ordinal);
            answers[key] = answer;
            File.WriteAllLines(path, answers.OrderBy(a => a.Key, StringComparer.Ordinal).Select(a => $"{a.Key}: {a.Value}"));
        }
    }
}
