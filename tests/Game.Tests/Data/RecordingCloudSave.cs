namespace Bistro.Tests.Data;

/// <summary>A cloud copy that records each push; every save with a signed-in user makes one.</summary>
sealed class RecordingCloudSave : ICloudSaveMirror
{
    public List<string> Pushes { get; } = new();
    public void PushToServer(string uid) => Pushes.Add(uid);
}
