namespace Bistro.Game.Data;

/// <summary>What one key file was found to hold.</summary>
enum KeyFileState
{
    /// <summary>There is no such file.</summary>
    Missing,
    /// <summary>It exists but cannot be read (a folder in its place, no permission): left alone.</summary>
    Unreadable,
    /// <summary>It fails its check, or holds no password and salt.</summary>
    Damaged,
    /// <summary>Keys of an older version, which wrote no check.</summary>
    Unchecked,
    /// <summary>Keys whose check holds.</summary>
    Checked,
}

/// <summary>One key file's state with its keys, when it holds some.</summary>
readonly record struct KeyFileRead(KeyFileState State, SaveFileKeys? Keys);
