using static Bistro.Game.LevelDifficulty;

namespace Bistro.LevelGen;

/// <summary>Levels 41 to 64: the remaining goal kinds and feature combinations on larger boards, five and six colours and shaped boards.</summary>
static partial class LevelCatalog
{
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
        ]) { Limit = 16, Stars = (3050, 4800, 5750), Generators = [new(3, 2, 3)] },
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
        ]) { Timed = true, Limit = 45, Stars = (4400, 5900, 6200), Colors = 5 },
        new(43, EASY, "LO_MULTILAYER_PWRUP:*", Clipped(8, 8, 2)) { Limit = 21, Stars = (1500, 3400, 4550), Obstacles = [new(3, 3, 3, 2)] },
        new(44, MEDIUM, "SI_SINGLESTAGE_COLORED:5", Clipped(8, 8, 2))
        {
            Limit = 15, Stars = (1700, 2750, 3650), Specials = [new(SpecialItemType.SingleStageColored, 8, 3, 6, 6)], DisabledPowerups = "BOMB-PACKAGE",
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
        ]) { Limit = 23, Stars = (3500, 5200, 5850), Colors = 5, Portals = PortalsAcross(8, 3, 5, hidden: true), Belts = [new(2, 0.3f, RowCells(7, 0, 7))] },
        new(46, MEDIUM, "LO_MULTISTAGE_PINATA:*,DC_01:3", Clipped(9, 9, 1))
        {
            Limit = 12, Stars = (1800, 2750, 3450), Obstacles = [new(1, 1, 4, 3), new(6, 1, 4, 3)], Generators = [new(3, 5, 0)],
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
        ]) { Limit = 12, Stars = (5200, 7500, 10100), Hidden = [new(1, 1, 0), new(6, 1, 0)] },
        new(48, EASY, "LO_MULTILAYER_COLORED_V2:*", Clipped(8, 8, 2))
        {
            Limit = 23, Stars = (2300, 3650, 4750), Obstacles = [new(1, 2, 7, 1), new(5, 2, 7, 1), new(3, 5, 7, 1)],
        },
        new(49, EASY, "LO_MULTISTAGE_COLORED:*", Rect(8, 9)) { Limit = 10, Stars = (1050, 2200, 3000), Obstacles = [new(1, 3, 8, 2), new(5, 3, 8, 2)] },
        new(50, MEDIUM, "INGREDIENT1:2:1,WIRE_BLOCK:*,LO_MULTILAYER:*",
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
        ]) { Limit = 59, Stars = (7700, 11900, 14350), Colors = 5, Obstacles = [new(1, 2, 0, 3)], CollectAtBottom = true, IngredientCols = "4,5" },
        new(51, MEDIUM, "SI_MULTISTAGE_HIDDEN:3", Clipped(8, 8, 2))
        {
            Limit = 18, Stars = (1850, 3100, 4050), Specials = [new(SpecialItemType.MultiStageHidden, 6, 2, 4, 4, 2)],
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
        ]) { Timed = true, Limit = 80, Stars = (2700, 4500, 7150), CollectAtBottom = true, IngredientCols = "2,5" },
        new(53, EASY, "PWR_VERT_HORI_STRIPPED:5,ITEM5:20", Rect(9, 8)) { Limit = 35, Stars = (4250, 6700, 7750), Colors = 5 },
        new(54, VERYHARD, "PWR_TNT:1,SOLID_BLOCK:*",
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
        ]) { Limit = 75, Stars = (11450, 15800, 20700) },
        new(55, MEDIUM, "DC_03:3,ITEM2:25", Rect(9, 9))
        {
            Limit = 15, Stars = (3400, 5150, 6300), Colors = 5, Generators = [new(3, 3, 4)], Belts = [new(3, 0.3f, Ring(2, 2, 6, 6))],
        },
        new(56, MEDIUM, "SI_SINGLESTAGE_PWUP:5", Clipped(8, 8, 2))
        {
            Limit = 27, Stars = (2750, 4550, 6300), Specials = [new(SpecialItemType.SingleStagePwup, 8, 3, 6, 1)],
        },
        new(57, MEDIUM, "SI_SINGLESTAGE_COLOR_CHANGING:5", Clipped(8, 8, 2))
        {
            Limit = 16, Stars = (2050, 3050, 3900), Specials = [new(SpecialItemType.SingleStageColorChanging, 8, 3, 6, 7)],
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
        ]) { Limit = 35, Stars = (6050, 8500, 9850), Colors = 5, Walls = [new(3, [.. WallsRightOfColumn(2, 3, 5), .. WallsRightOfColumn(5, 3, 5)])] },
        new(59, MEDIUM, "SI_MULTISTAGE_PWUP:3,SI_MULTISTAGE_HIDDEN_PWUP:2", Rect(8, 9))
        {
            Limit = 62, Stars = (9450, 14400, 17250),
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
        ]) { Limit = 23, Stars = (9400, 12200, 16450), Colors = 5, Obstacles = [new(4, 3, 0, 3)], Hidden = [new(1, 1, 1), new(8, 1, 1)] },
        new(61, EASY, "SI_MULTISTAGE_COLORED:3", Clipped(8, 8, 2))
        {
            Limit = 37, Stars = (2850, 6150, 8650), Specials = [new(SpecialItemType.MultiStageColored, 6, 2, 4, 8, 2)],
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
        ]) { Timed = true, Limit = 240, Stars = (11950, 15350, 16850), Colors = 5 },
        new(63, MEDIUM, "ITEM6:30,ITEM1:30", Clipped(11, 11, 3)) { Limit = 36, Stars = (6800, 9900, 11000), Colors = 6 },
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
        ]) { Limit = 8, Stars = (2300, 3300, 3500), Colors = 5, Portals = PortalsAcross(9, 3, 5), Obstacles = [new(1, 6, 1, 2)], Hidden = [new(5, 6, 0)] },
    ];
}
