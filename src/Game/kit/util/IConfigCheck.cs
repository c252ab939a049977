namespace Bistro.Game.Kit;

/// <summary>A configuration record that can say what makes it unusable; such a record is refused when it is read.</summary>
public interface IConfigCheck
{
    /// <summary>What is wrong with the record, or null when it can be used.</summary>
    string? Problem();
}
