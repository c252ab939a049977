/*
 * Checks the sprite kit through its public lookups: which kinds, colours, layers and templates
 * have a look, how large each is, and how a wrong request is refused. Sprites belong to the
 * running back end, so each test that asks for one creates a HeadlessHost first. Lookups by kind,
 * by name and by key meet in one set of keyed sprites, and a sprite's name is its key, which
 * several tests use to tell which look was chosen. Two tests also cover drawing ahead of time with
 * Prepare.
 */
namespace Bistro.Tests.Art;

public class ArtKitTests
{
    /// <summary>
    /// Builds the rows from the enum itself, so a new piece kind that claims a look is tested
    /// without an edit here.
    /// </summary>
    public static TheoryData<ItemsTypes, int> PieceLooks()
    {
        var data = new TheoryData<ItemsTypes, int>();
        foreach (var type in Enum.GetValues<ItemsTypes>().Where(ArtKit.HasPieceLook))
        {
            // Ingredients are numbered from IngredientColorBase and two of them are tested; the
            // other kinds use the colours from 0 to PieceColorCount - 1.
            var colors = type == ItemsTypes.INGREDIENT ? [ArtKit.IngredientColorBase, ArtKit.IngredientColorBase + 1] : Enumerable.Range(0, Palette.PieceColorCount);
            foreach (int color in colors) data.Add(type, color);
        }
        return data;
    }

    [Theory, MemberData(nameof(PieceLooks))]
    public void Every_piece_kind_in_every_colour_has_a_cell_sized_sprite(ItemsTypes type, int color)
    {
        using var host = new HeadlessHost();
        var sprite = ArtKit.Piece(color, type);
        // The texture size and the pixels per unit are separate constants: dividing by Cell makes
        // one world unit one cell, whatever the size of the texture.
        Assert.Equal((ArtSizes.Piece, ArtSizes.Piece), (sprite.texture.width, sprite.texture.height));
        Assert.Equal(ArtSizes.Cell, sprite.pixelsPerUnit);
    }

    [Fact]
    public void The_piece_kinds_without_a_look_are_the_placeholders()
    {
        var without = Enum.GetValues<ItemsTypes>().Where(t => !ArtKit.HasPieceLook(t));
        // Enum.GetValues returns the values in numeric order, so this list must keep that order. A
        // new kind without a look fails here until it is drawn or listed.
        Assert.Equal([ItemsTypes.EMPTY, ItemsTypes.ANY, ItemsTypes.count], without);
        using var host = new HeadlessHost();
        Assert.Throws<ArgumentException>(() => ArtKit.Piece(0, ItemsTypes.EMPTY));
    }

    /// <summary>
    /// The rows sit around the ends of the ranges: -1 and 6 lie just outside the ordinary colours,
    /// 1001 is an ingredient's number given to another kind, and 1003 lies beyond the ingredients.
    /// </summary>
    [Theory]
    [InlineData(ItemsTypes.NONE, -1)]
    [InlineData(ItemsTypes.NONE, 6)]
    [InlineData(ItemsTypes.EXPLOSIVE, 1001)]
    [InlineData(ItemsTypes.INGREDIENT, 1003)]
    [InlineData(ItemsTypes.SPECIAL, 6)]
    public void A_colour_outside_the_kinds_range_is_refused(ItemsTypes type, int color)
    {
        using var host = new HeadlessHost();
        Assert.Throws<ArgumentOutOfRangeException>(() => ArtKit.Piece(color, type));
    }

    [Fact]
    public void Colourless_powerups_share_one_sprite_across_colours()
    {
        using var host = new HeadlessHost();
        Assert.Same(ArtKit.Piece(0, ItemsTypes.RAINBOW), ArtKit.Piece(5, ItemsTypes.RAINBOW));
        Assert.Same(ArtKit.Piece(1, ItemsTypes.TNT), ArtKit.Piece(4, ItemsTypes.TNT));
        // The contrast case: an explosive piece shows its colour, so sharing one sprite here would
        // lose information.
        Assert.NotSame(ArtKit.Piece(0, ItemsTypes.EXPLOSIVE), ArtKit.Piece(1, ItemsTypes.EXPLOSIVE));
        // Ingredient takes the plain index and Piece the offset colour, so index 1 and
        // IngredientColorBase + 1 must reach the same sprite.
        Assert.Same(ArtKit.Ingredient(1), ArtKit.Piece(ArtKit.IngredientColorBase + 1, ItemsTypes.INGREDIENT));
    }

    public static TheoryData<BoostType> Boosters() => new(Enum.GetValues<BoostType>());

    [Theory, MemberData(nameof(Boosters))]
    public void Every_booster_the_player_sees_has_an_icon(BoostType type)
    {
        using var host = new HeadlessHost();
        // These two values have no icon, and HasIcon and Icon must agree on that: false from the
        // one, an exception from the other.
        if (type is BoostType.None or BoostType.Drill)
        {
            Assert.False(ArtKit.HasIcon(type));
            Assert.Throws<ArgumentException>(() => ArtKit.Icon(type));
            return;
        }
        Assert.True(ArtKit.HasIcon(type));
        Assert.Equal(ArtSizes.Icon, ArtKit.Icon(type).texture.width);
    }

    [Fact]
    public void A_sprite_is_drawn_once_per_back_end()
    {
        // Declared outside the block so that it outlives its host and can be compared with what
        // the next host draws.
        Sprite first;
        using (var host = new HeadlessHost())
        {
            first = ArtKit.Cell(dark: true);
            Assert.Same(first, ArtKit.Cell(dark: true));
            Assert.NotSame(first, ArtKit.Cell(dark: false));
        }
        using var next = new HeadlessHost();
        // The first host is disposed by now. Getting the old sprite back would mean that the cache
        // had outlived the back end holding its texture.
        Assert.NotSame(first, ArtKit.Cell(dark: true));
    }

    [Fact]
    public async Task Prepared_sprites_are_drawn_off_the_main_thread_and_uploaded_when_asked_for()
    {
        using var host = new HeadlessHost();
        await ArtKit.Prepare([ArtKeys.Ui("coin"), ArtKeys.Piece(ItemsTypes.NONE, 3)]);
        // Ui puts "ui/" before the name, so this asks for the key prepared above.
        Assert.Equal("ui/coin", ArtKit.Ui("coin").name);
        // The async lambda catches the exception both when Prepare throws at once and when its
        // task fails.
        await Assert.ThrowsAsync<KeyNotFoundException>(async () => await ArtKit.Prepare(["nothing/here"]));
    }

    [Fact]
    public async Task Sprites_asked_for_while_workers_draw_them_ahead_come_out_whole_one_per_key()
    {
        using var host = new HeadlessHost();
        var keys = StartupPrefetch.Sprites;
        // Deliberately not awaited yet, so that the lookups below can meet sprites the workers are
        // still drawing.
        var drawing = ArtKit.Prepare(keys);
        // ToList runs the lookups now. Left lazy, the query would run only after the await and the
        // overlap would never be tested.
        var sprites = keys.Select(ArtKit.Get).ToList();
        await drawing;
        Assert.Equal(keys, sprites.Select(s => s.name));
        Assert.All(sprites, s => Assert.True(s.texture.width > 0 && s.texture.height > 0));
        // A second round of lookups must give the same sprites, so a key drawn by both a worker
        // and the caller still ends up with a single one.
        Assert.Equal(sprites, keys.Select(ArtKit.Get));
    }

    [Fact]
    public void An_unknown_name_is_reported_with_its_key()
    {
        using var host = new HeadlessHost();
        var e = Assert.Throws<KeyNotFoundException>(() => ArtKit.Ui("no_such_button"));
        Assert.Contains("ui/no_such_button", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Layers count from 0 and the looks from 1, so BLOCK layer 1 shows "block/2". DOUBLEBLOCK
    /// starts one look further on, with "block/2" at layer 0. WIREBLOCK shows "wire/1" at layer 1
    /// and still at layer 7, which is past its last look.
    /// </summary>
    [Theory]
    [InlineData(SquareTypes.BLOCK, 0, "block/1")]
    [InlineData(SquareTypes.BLOCK, 1, "block/2")]
    [InlineData(SquareTypes.DOUBLEBLOCK, 0, "block/2")]
    [InlineData(SquareTypes.WIREBLOCK, 1, "wire/1")]
    [InlineData(SquareTypes.WIREBLOCK, 7, "wire/1")]
    [InlineData(SquareTypes.SOLIDBLOCK, 2, "solid/2")]
    [InlineData(SquareTypes.THRIVING, 0, "thriving")]
    [InlineData(SquareTypes.UNDESTROYABLE, 0, "undestroyable")]
    public void Cell_kinds_show_their_top_layer_and_layers_past_the_last_look_show_the_last(SquareTypes type, int layer, string key)
    {
        using var host = new HeadlessHost();
        Assert.Equal(key, ArtKit.Square(type, layer)!.name);
    }

    /// <summary>
    /// No look is an ordinary answer here: Square returns null, so callers have to allow for it,
    /// unlike Ui, which throws for an unknown name.
    /// </summary>
    [Theory]
    [InlineData(SquareTypes.EMPTY)]
    [InlineData(SquareTypes.LO_MULTILAYER)]
    [InlineData(SquareTypes.ItemGen_01)]
    public void Cells_drawn_by_other_objects_have_no_square_look(SquareTypes type)
    {
        using var host = new HeadlessHost();
        Assert.Null(ArtKit.Square(type));
    }

    [Fact]
    public void Every_template_of_the_board_features_has_its_look_sized_to_its_cells()
    {
        using var host = new HeadlessHost();
        var templates = FeatureTemplates.Builtin;
        // Each layer's texture must span the template's columns: with a colSpan of 2 it is 2 *
        // ArtSizes.Cell pixels wide.
        for (int i = 0; i < templates.largeObstacles.Count; i++)
            for (int layer = 0; layer < templates.largeObstacles[i].layerCount; layer++)
                Assert.Equal(templates.largeObstacles[i].colSpan * ArtSizes.Cell, ArtKit.LargeObstacle(i, layer, color: 2).texture.width);
        // Stages run up to and including stageCount, so a generator with 3 stages needs four
        // looks, 0 to 3, whereas layers stop one short of their count.
        for (int i = 0; i < templates.itemGenerators.Count; i++)
            for (int stage = 0; stage <= templates.itemGenerators[i].stageCount; stage++)
                Assert.Equal(templates.itemGenerators[i].rowSpan * ArtSizes.Cell, ArtKit.Generator(i, stage).texture.height);
        for (int i = 0; i < templates.hiddenObjects.Count; i++)
            Assert.Equal(templates.hiddenObjects[i].colSpan * ArtSizes.Cell, ArtKit.HiddenObject(i).texture.width);
        foreach (var template in templates.specialItems)
            for (int layer = 0; layer < template.layerCount; layer++)
                Assert.NotNull(ArtKit.Special(template.type, layer, color: 4));
        // Hits from 0, the untouched partition, to the last breakable step each need a look.
        // Comparing the widths shows that the two orientations are not mixed up.
        for (int hits = 0; hits <= templates.partitionBreakableSteps; hits++)
            Assert.True(ArtKit.Partition(vertical: false, hits).texture.width > ArtKit.Partition(vertical: true, hits).texture.width);
    }

    [Fact]
    public void Every_named_ui_piece_and_effect_resolves()
    {
        using var host = new HeadlessHost();
        // These names are looked up as strings, so a renamed sprite is found here and not by the
        // compiler.
        string[] ui = ["panel", "panel_inset", "panel_highlight", "popup_frame", "popup_ribbon", "dark_layer", "button_primary", "button_primary_pressed",
            "button_secondary", "button_secondary_pressed", "button_close", "button_close_pressed", "button_plus", "tab", "tab_selected",
            "badge", "badge_pill", "medal_gold", "medal_silver", "medal_bronze", "progress_bg", "progress_fill", "progress_fill_gold", "toggle_on", "toggle_off", "check",
            "coin", "life", "star", "star_empty", "supply", "golden_candy", "padlock", "timer", "gift_box"];
        // An unknown name throws with its key in the message, which tells which entry of the list
        // failed.
        foreach (var name in ui) Assert.Equal(ArtSizes.UiPixelsPerUnit, ArtKit.Ui(name).pixelsPerUnit);
        string[] effects = ["sparkle", "coin_sparkle", "glow", "blast_flash", "blast_ring", "stripe_beam", "rainbow_ray", "confetti_0", "confetti_5"];
        foreach (var name in effects) Assert.NotNull(ArtKit.Effect(name));
    }
}
