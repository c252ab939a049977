using static Bistro.Game.LevelDifficulty;

namespace Bistro.LevelGen;

/// <summary>Levels 41 to 64: the remaining goal kinds and feature combinations on larger boards, with a very hard level every ten or so.</summary>
static partial class LevelCatalog
{
    static LevelSpec[] Mastery =>
    [
        new(41, MEDIUM, "PWR_FIRECRACKER:4,DOUBLE_BLOCK:*",
        [
            "........",
            "........",
            "........",
            "........",
            "........",
            "..bbbb..",
            "..bbbb..",
            "........",
        ]) { Limit = 26, Generators = [new(3, 2, 3)] },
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
        ]) { Timed = true, Limit = 100 },
        new(43, MEDIUM, "LO_MULTILAYER_PWRUP:*", Rect(8, 8)) { Limit = 28, Obstacles = [new(3, 3, 3, 2)] },
        new(44, MEDIUM, "SI_SINGLESTAGE_COLORED:5", Rect(8, 8))
        {
            Limit = 26, Specials = [new(SpecialItemType.SingleStageColored, 8, 3, 6, 6)], DisabledPowerups = "BOMB-PACKAGE",
        },
        new(45, HARD, "ITEM3:30",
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
        ]) { Limit = 28, Portals = PortalsAcross(8, 3, 5, hidden: true), Belts = [new(2, 0.3f, RowCells(7, 0, 7))] },
        new(46, MEDIUM, "LO_MULTISTAGE_PINATA:*,DC_01:3", Rect(9, 9))
        {
            Limit = 30, Obstacles = [new(1, 1, 4, 3), new(6, 1, 4, 3)], Generators = [new(3, 5, 0)],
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
        ]) { Limit = 30, Hidden = [new(1, 1, 0), new(6, 1, 0)] },
        new(48, MEDIUM, "LO_MULTILAYER_COLORED_V2:*", Rect(8, 8))
        {
            Limit = 26, Obstacles = [new(1, 2, 7, 1), new(5, 2, 7, 1), new(3, 5, 7, 1)],
        },
        new(49, MEDIUM, "LO_MULTISTAGE_COLORED:*", Rect(8, 9)) { Limit = 28, Obstacles = [new(1, 3, 8, 2), new(5, 3, 8, 2)] },
        new(50, VERYHARD, "INGREDIENT1:2:1,WIRE_BLOCK:*,LO_MULTILAYER:*",
        [
            "..........",
            "....ii....",
            "..........",
            "..........",
            "..........",
            "..........",
            "WWWWWWWWWW",
            "..........",
            "..........",
            "..........",
        ]) { Limit = 34, Obstacles = [new(1, 2, 0, 3)], CollectAtBottom = true, IngredientCols = "4,5" },
        new(51, MEDIUM, "SI_MULTISTAGE_HIDDEN:3", Rect(8, 8))
        {
            Limit = 26, Specials = [new(SpecialItemType.MultiStageHidden, 6, 2, 4, 4, 2)],
        },
        new(52, HARD, "INGREDIENT1:3:2",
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
        ]) { Timed = true, Limit = 150, CollectAtBottom = true, IngredientCols = "2,5" },
        new(53, MEDIUM, "PWR_VERT_HORI_STRIPPED:5,ITEM5:20", Rect(9, 8)) { Limit = 28, Colors = 5 },
        new(54, MEDIUM, "PWR_TNT:2,SOLID_BLOCK:*",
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
        ]) { Limit = 30 },
        new(55, HARD, "DC_03:3,ITEM2:25", Rect(9, 9))
        {
            Limit = 30, Generators = [new(3, 3, 4)], Belts = [new(3, 0.3f, Ring(2, 2, 6, 6))],
        },
        new(56, MEDIUM, "SI_SINGLESTAGE_PWUP:5", Rect(8, 8))
        {
            Limit = 26, Specials = [new(SpecialItemType.SingleStagePwup, 8, 3, 6, 1)],
        },
        new(57, MEDIUM, "SI_SINGLESTAGE_COLOR_CHANGING:5", Rect(8, 8))
        {
            Limit = 26, Specials = [new(SpecialItemType.SingleStageColorChanging, 8, 3, 6, 7)],
        },
        new(58, HARD, "WIRE_BLOCK:*,ITEM4:25",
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
        ]) { Limit = 30, Walls = [new(3, [.. WallsRightOfColumn(2, 3, 5), .. WallsRightOfColumn(5, 3, 5)])] },
        new(59, HARD, "SI_MULTISTAGE_PWUP:3,SI_MULTISTAGE_HIDDEN_PWUP:2", Rect(8, 9))
        {
            Limit = 40,
            Specials = [new(SpecialItemType.MultiStagePwup, 5, 2, 4, 3, 2), new(SpecialItemType.MultiStageHiddenPwup, 4, 1, 3, 5, 2)],
        },
        new(60, VERYHARD, "LO_MULTILAYER:*,HIDDEN_OBJECT:*,DOUBLE_BLOCK:*",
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
        ]) { Limit = 40, Obstacles = [new(4, 3, 0, 3)], Hidden = [new(1, 1, 1), new(8, 1, 1)] },
        new(61, MEDIUM, "SI_MULTISTAGE_COLORED:3", Rect(8, 8))
        {
            Limit = 28, Specials = [new(SpecialItemType.MultiStageColored, 6, 2, 4, 8, 2)],
        },
        new(62, HARD, "DOUBLE_BLOCK:*",
        [
            "bbbbbbbbb",
            "#bbbbbbb#",
            "##.....##",
            "###...###",
            "###...###",
            "###...###",
            "##.....##",
            "#BBBBBBB#",
            "BBBBBBBBB",
        ]) { Timed = true, Limit = 120 },
        new(63, MEDIUM, "ITEM6:30,ITEM1:30", Rect(11, 11)) { Limit = 35, Colors = 6 },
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
        ]) { Limit = 34, Portals = PortalsAcross(9, 3, 5), Obstacles = [new(1, 6, 1, 2)], Hidden = [new(5, 6, 0)] },
    ];
}
