/*
 * Supplies the last stretch of the level list as LevelSpec values, which LevelCatalog.All appends
 * after Basics and Features. Program walks that list and requires each Number to equal its place,
 * so an entry inserted, removed or moved here means renumbering those after it. Plain boards come
 * from Rect and Clipped, while the others are drawn row by row, with features anchored by column
 * and row from zero at the top left. LevelWriter later turns each entry into text and replaces a
 * goal count of "*" with a number taken from the board or the feature lists.
 */
using static Bistro.Game.Base.LevelDifficulty;

namespace Bistro.LevelGen;

/// <summary>Levels 41 to 64: the remaining goal kinds and feature combinations on larger boards, five and six colours and shaped boards.</summary>
static partial class LevelCatalog
{
    /// <summary>
    /// Drawings and feature anchors must be moved together. In level 47 the hidden objects at (1,1)
    /// and (6,1) sit on the top-left cells of the two "bb" squares, and its goals become
    /// HIDDEN_OBJECT:2 and THRIVING:3 from two Hidden entries and three 't' cells. In level 52
    /// IngredientCols "2,5" names the columns where 'i' is drawn. In levels 45 and 64 the portals
    /// lead from row 3 to row 5, across the '#' row 4. Ring(2, 2, 6, 6) in level 55 gives a belt of
    /// 16 cells, and Clipped(8, 8, 2) cuts three cells from each corner.
    /// </summary>
    static LevelSpec[] Mastery =>
    [
        new(41, EASY, "PWR_FIRECRACKER:4,DOUBLE_BLOCK:*",
        [
            "........",
            "........",
            "........",
            "........",
            "........",
            "..bbbb..",
            "..bbbb..",
            "........",
        ]) { Limit = 16, Stars = (2750, 5100, 5450), Generators = [new(3, 2, 3)] },
        new(42, MEDIUM, "DOUBLE_BLOCK:*",
        [
            "........",
            ".bbbbbb.",
            ".b....b.",
            ".b....b.",
            ".b....b.",
            ".b....b.",
            ".bbbbbb.",
            "........",
        ]) { Timed = true, Limit = 78, Stars = (4600, 6400, 6600), Colors = 5 },
        new(43, EASY, "LO_MULTILAYER_PWRUP:*", Clipped(8, 8, 2)) { Limit = 21, Stars = (1500, 3450, 3850), Obstacles = [new(3, 3, 3, 2)] },
        new(44, MEDIUM, "SI_SINGLESTAGE_COLORED:5", Clipped(8, 8, 2))
        {
            Limit = 16, Stars = (1600, 3250, 3550), Specials = [new(SpecialItemType.SingleStageColored, 8, 3, 6, 6)], DisabledPowerups = "BOMB-PACKAGE",
        },
        new(45, MEDIUM, "ITEM3:30",
        [
            "........",
            "........",
            "........",
            "........",
            "########",
            "........",
            "........",
            "........",
            "........",
        ]) { Limit = 19, Stars = (3500, 5100, 5500), Colors = 5, Portals = PortalsAcross(8, 3, 5, hidden: true), Belts = [new(2, 0.3f, RowCells(7, 0, 7))] },
        new(46, MEDIUM, "LO_MULTISTAGE_PINATA:*,DC_01:3", Clipped(9, 9, 1))
        {
            Limit = 12, Stars = (1600, 2850, 3400), Obstacles = [new(1, 1, 4, 3), new(6, 1, 4, 3)], Generators = [new(3, 5, 0)],
        },
        new(47, HARD, "HIDDEN_OBJECT:*,THRIVING:*",
        [
            ".........",
            ".bb...bb.",
            ".bb...bb.",
            ".........",
            ".........",
            ".........",
            ".........",
            ".........",
            "...ttt...",
        ]) { Limit = 11, Stars = (4400, 7800, 9650), Hidden = [new(1, 1, 0), new(6, 1, 0)] },
        new(48, EASY, "LO_MULTILAYER_COLORED_V2:*", Clipped(8, 8, 2))
        {
            Limit = 19, Stars = (1850, 3350, 3750), Obstacles = [new(1, 2, 7, 1), new(5, 2, 7, 1), new(3, 5, 7, 1)],
        },
        new(49, EASY, "LO_MULTISTAGE_COLORED:*", Rect(8, 9)) { Limit = 7, Stars = (700, 1850, 2450), Obstacles = [new(1, 3, 8, 2), new(5, 3, 8, 2)] },
        new(50, MEDIUM, "INGREDIENT1:2:1,WIRE_BLOCK:*,LO_MULTILAYER:*",
        [
            "..........",
            "....ii....",
            "..........",
            "..........",
            "..........",
            "..........",
            "WWWW..WWWW",
            "..........",
            "..........",
            "..........",
        ]) { Limit = 51, Stars = (5900, 10300, 11350), Colors = 5, Obstacles = [new(1, 2, 0, 3)], CollectAtBottom = true, IngredientCols = "4,5" },
        new(51, MEDIUM, "SI_MULTISTAGE_HIDDEN:3", Clipped(8, 8, 2))
        {
            Limit = 15, Stars = (1250, 2900, 3400), Specials = [new(SpecialItemType.MultiStageHidden, 6, 2, 4, 4, 2)],
        },
        new(52, MEDIUM, "INGREDIENT1:3:2",
        [
            "........",
            "..i..i..",
            "........",
            "........",
            "........",
            "........",
            "........",
            "........",
            "........",
        ]) { Timed = true, Limit = 110, Stars = (3000, 5300, 6500), CollectAtBottom = true, IngredientCols = "2,5" },
        new(53, MEDIUM, "PWR_VERT_HORI_STRIPPED:5,ITEM5:20", Rect(9, 8)) { Limit = 20, Stars = (3050, 4850, 5350), Colors = 5 },
        new(54, VERYHARD, "SOLID_BLOCK:*,ITEM2:55",
        [
            ".........",
            ".........",
            "..S...S..",
            ".........",
            "....Z....",
            ".........",
            "..S...S..",
            ".........",
            ".........",
        ]) { Limit = 10, Stars = (8000, 11200, 13400) },
        new(55, EASY, "DC_03:3,ITEM2:25", Rect(9, 9))
        {
            Limit = 16, Stars = (3300, 5400, 5850), Colors = 5, Generators = [new(3, 3, 4)], Belts = [new(3, 0.3f, Ring(2, 2, 6, 6))],
        },
        new(56, MEDIUM, "SI_SINGLESTAGE_PWUP:5", Clipped(8, 8, 2))
        {
            Limit = 22, Stars = (2200, 4300, 4850), Specials = [new(SpecialItemType.SingleStagePwup, 8, 3, 6, 1)],
        },
        new(57, MEDIUM, "SI_SINGLESTAGE_COLOR_CHANGING:5", Clipped(8, 8, 2))
        {
            Limit = 16, Stars = (1650, 3250, 3800), Specials = [new(SpecialItemType.SingleStageColorChanging, 8, 3, 6, 7)],
        },
        new(58, MEDIUM, "WIRE_BLOCK:*,ITEM4:25",
        [
            ".........",
            ".........",
            ".........",
            "....W....",
            "...WWW...",
            "....W....",
            ".........",
            ".........",
            ".........",
        ]) { Limit = 26, Stars = (4600, 7350, 8200), Colors = 5, Walls = [new(3, [.. WallsRightOfColumn(2, 3, 5), .. WallsRightOfColumn(5, 3, 5)])] },
        new(59, HARD, "SI_MULTISTAGE_PWUP:3,SI_MULTISTAGE_HIDDEN_PWUP:2", Rect(8, 9))
        {
            Limit = 47, Stars = (6200, 13500, 15200),
            Specials = [new(SpecialItemType.MultiStagePwup, 12, 2, 4, 3, 2), new(SpecialItemType.MultiStageHiddenPwup, 12, 1, 3, 5, 2)],
        },
        new(60, EASY, "SI_MULTISTAGE_COLORED:3", Clipped(8, 8, 2))
        {
            Limit = 35, Stars = (3250, 6400, 7500), Specials = [new(SpecialItemType.MultiStageColored, 6, 2, 4, 8, 2)],
        },
        new(61, MEDIUM, "LO_MULTILAYER:*,HIDDEN_OBJECT:*,DOUBLE_BLOCK:*",
        [
            "##.......##",
            "#bb.....bb#",
            ".bb.....bb.",
            ".bb.....bb.",
            "...........",
            "...WW.WW...",
            "...........",
            "...........",
            ".BBBBBBBBB.",
            "#.........#",
            "##.......##",
        ]) { Limit = 38, Stars = (10300, 15150, 16200), Colors = 5, Obstacles = [new(4, 3, 0, 3)], Hidden = [new(1, 1, 1), new(8, 1, 1)] },
        new(62, MEDIUM, "DOUBLE_BLOCK:*",
        [
            ".........",
            "#bbbbbbb#",
            "##.....##",
            "###...###",
            "###...###",
            "###...###",
            "##.....##",
            "#bbbbbbb#",
            ".........",
        ]) { Timed = true, Limit = 180, Stars = (4450, 7250, 7750), Colors = 5 },
        new(63, MEDIUM, "ITEM6:30,ITEM1:30", Clipped(11, 11, 3)) { Limit = 29, Stars = (6250, 9100, 9700), Colors = 6 },
        new(64, VERYHARD, "LO_MULTISTAGE:*,HIDDEN_OBJECT:*",
        [
            ".........",
            ".........",
            ".........",
            ".........",
            "#########",
            ".........",
            ".....BB..",
            ".....BB..",
            ".........",
            ".........",
        ]) { Limit = 8, Stars = (2250, 3400, 3500), Colors = 5, Portals = PortalsAcross(9, 3, 5), Obstacles = [new(1, 6, 1, 2)], Hidden = [new(5, 6, 0)] },
    ];
}
