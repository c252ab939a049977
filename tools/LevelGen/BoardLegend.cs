namespace Bistro.LevelGen;

/// <summary>
/// The characters level boards are drawn with: '.' plain, '#' hole, 'b' block, 'B' double block,
/// 'w'/'W' wire of one or two layers, 'x' wire over a block, 's'/'S'/'Z' solid of one to three layers,
/// 'u' undestroyable, 't' thriving, 'i'/'j' a plain cell starting with an ingredient of the first or second goal.
/// </summary>
static class BoardLegend
{
    public static string CellToken(char cell) => cell switch
    {
        '.' or 'i' or 'j' => "10",
        '#' => "00",
        'b' => "20",
        'B' => "50",
        'w' => "130",
        'W' => "131",
        'x' => "230",
        's' => "140",
        'S' => "141",
        'Z' => "142",
        'u' => "16",
        't' => "17",
        _ => throw new ArgumentException($"'{cell}' is not a board character"),
    };

    /// <summary>Whether a piece stands on the cell at the start.</summary>
    public static bool HoldsPiece(char cell) => cell is not ('#' or 's' or 'S' or 'Z' or 'u' or 't');

    public static string ItemToken(char cell, bool covered) => cell switch
    {
        'i' => "5,1001",
        'j' => "5,1002",
        _ when covered || !HoldsPiece(cell) => "8,0",
        _ => "9,0",
    };

    public static bool IsBlock(char cell) => cell is 'b' or 'B' or 'x';
    public static bool IsWire(char cell) => cell is 'w' or 'W' or 'x';
    public static bool IsSolid(char cell) => cell is 's' or 'S' or 'Z';
}
