/*
 * Checks what a press on a booster button does and how the button looks in its states. Button
 * builds a level and a single BoostIcon; a test then changes the level, the button or the tutorial
 * step and calls DecidePress for the bare decision or ActivateBoost to carry it out. The button
 * reads its surroundings from the shared LevelManager.THIS and the current tutorial step, so those
 * must be arranged before the press.
 */
namespace Bistro.Tests.InLevel.Hud;

public class BoostIconPressTests
{
    /// <summary>A level of number 20 played by a player at level 20, with one button of the type on a bar.</summary>
    static BoostIcon Button(HeadlessHost host, BoostType type, int owned, bool offered = true)
    {
        var level = HudFixture.Level("LIMIT 0/20");
        level.currentLevel = 20;
        level.gameStatus = GameState.Playing;
        if (offered) level.LC.boostsAvailable.Add(type);
        else level.LC.boostsAvailable.Remove(type);
        // Must be set before the first BoostCount call, which takes over this number and ignores
        // later changes to it.
        level.boostInitCount[(int)type] = owned;
        var canvas = UI.CreateCanvas("Bar");
        var button = BoostIconView.Build(canvas.transform, type);
        // An armed button is moved under this layer, so it has to be there before ActivateBoost is
        // called.
        button.boosterVFXLayer = UI.CreateObject("VFX", canvas.transform).transform;
        // Unlocks at level 10 while level 20 is played, so the button starts out unlocked.
        button.UpdateActive(10, 20);
        host.Tick();
        return button;
    }

    /// <summary>
    /// Puts a tutorial step of the given kind in place as the manager's selected step. The button
    /// is not handed the manager; creating it is enough to influence a press.
    /// </summary>
    static T Step<T>() where T : APFtueStep, new()
    {
        var manager = new GameObject("APFtueManager").AddComponent<APFtueManager>();
        var step = new GameObject("FTUECurrentStep").AddComponent<T>();
        manager.selectedStep = step.gameObject;
        return step;
    }

    static void Teaching(BoostType type) => Step<APFtueNarrationWithPowerupSelect>().boostType = type;

    /// <summary>
    /// The number opening each name is the rule's place in the order, and a lower number wins.
    /// Arming the button itself gives Disarm by rule 3, although with 3 in stock rule 12 would arm
    /// it. Under rule 5 the PlayScreen state counts as play, like Playing. The action runs on the
    /// finished button, so it can overrule what Button set up.
    /// </summary>
    public static TheoryData<string, Action<BoostIcon>, BoostType, int, BoostPress> Rules => new()
    {
        { "1 locked shows the unlock level", b => b.isLocked = true, BoostType.Shovel, 3, BoostPress.ShowUnlock },
        { "2 blocked board input", b => LevelManager.THIS!.dragBlocked = true, BoostType.Shovel, 3, BoostPress.Ignore },
        { "3 the armed button disarms", b => LevelManager.THIS!.activatedBoost = b, BoostType.Shovel, 3, BoostPress.Disarm },
        { "4 a checked button", b => b.check = true, BoostType.Stripes, 3, BoostPress.Ignore },
        { "5 outside play", b => LevelManager.THIS!.gameStatus = GameState.Pause, BoostType.Shovel, 3, BoostPress.Ignore },
        { "5 the play screen takes presses", b => LevelManager.THIS!.gameStatus = GameState.PlayScreen, BoostType.Shovel, 3, BoostPress.Arm },
        { "6 an active pre-level booster is given up", b => LevelManager.THIS!.ActivatePreBoost(BoostType.Stripes), BoostType.Stripes, 3, BoostPress.DeactivatePreBoost },
        { "7 a swap step ignores every press", b => _ = Step<APFtueNarrationWithSwap>(), BoostType.Shovel, 3, BoostPress.Ignore },
        { "7 the last step frees the bar", b => _ = Step<APFtueWaitForLevelComplete>(), BoostType.Shovel, 3, BoostPress.Arm },
        { "7 the taught booster responds", b => Teaching(BoostType.Shovel), BoostType.Shovel, 3, BoostPress.Arm },
        { "7 another booster than the taught one", b => Teaching(BoostType.Hand), BoostType.Shovel, 3, BoostPress.Ignore },
        { "8 none owned opens the shop", b => { }, BoostType.Shovel, 0, BoostPress.OpenShop },
        { "8 a pre-level booster with none owned opens the shop", b => { }, BoostType.Stripes, 0, BoostPress.OpenShop },
        { "9 a pre-level booster is chosen", b => { }, BoostType.Stripes, 3, BoostPress.ChoosePreBoost },
        { "12 an in-level tool is armed", b => { }, BoostType.Hand, 3, BoostPress.Arm },
    };

    /// <summary>
    /// The rule name is passed as the assertion message, so a failure tells which row broke.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void The_first_rule_that_applies_decides_a_press(string rule, Action<BoostIcon> arrange, BoostType type, int owned, BoostPress expected)
    {
        using var host = new HeadlessHost();
        var button = Button(host, type, owned);
        arrange(button);
        Assert.True(expected == button.DecidePress(), rule);
    }

    [Fact]
    public void Arming_raises_the_button_and_a_second_press_puts_it_down_unspent()
    {
        using var host = new HeadlessHost();
        var button = Button(host, BoostType.Shovel, 2);
        var bar = button.transform.parent;
        button.ActivateBoost();
        var level = LevelManager.THIS!;
        Assert.Same(button, level.ActivatedBoost);
        // Arming lifts the button out of the bar onto the effects layer and stops it from taking
        // input.
        Assert.Same(button.boosterVFXLayer, button.transform.parent);
        Assert.False(button.interactable);

        // Arming switched the button's interaction off, so it is restored before the second press.
        button.ResetInteractionOfButton();
        button.ActivateBoost();
        // After disarming, ActivatedBoost is not null but an entry of type None, so callers test
        // the type. The count of 2 is untouched because arming alone spends nothing.
        Assert.Equal(BoostType.None, level.ActivatedBoost.type);
        Assert.Same(bar, button.transform.parent);
        Assert.Equal(2, button.BoostCount());
    }

    /// <summary>
    /// With a tutorial step teaching this booster, the button is armed but keeps its parent instead
    /// of moving to the effects layer.
    /// </summary>
    [Fact]
    public void The_taught_booster_is_armed_in_place()
    {
        using var host = new HeadlessHost();
        var button = Button(host, BoostType.Shovel, 2);
        Teaching(BoostType.Shovel);
        var bar = button.transform.parent;
        button.ActivateBoost();
        Assert.Same(button, LevelManager.THIS!.ActivatedBoost);
        Assert.Same(bar, button.transform.parent);
    }

    [Fact]
    public void Choosing_a_pre_level_booster_checks_it_and_hides_the_count()
    {
        using var host = new HeadlessHost();
        var button = Button(host, BoostType.Stripes, 1);
        button.ActivateBoost();
        Assert.True(LevelManager.THIS!.IsPreBoostActive(BoostType.Stripes));
        Assert.True(button.check);
        Assert.True(button.transform.Find(BoostIcon.CheckPath)!.gameObject.activeSelf);
        Assert.False(button.transform.Find(BoostIcon.CountPath)!.gameObject.activeSelf);

        // InitBoost takes the choice back on both sides: the button's check mark and the level's
        // active pre-level booster.
        button.InitBoost();
        Assert.False(button.check);
        Assert.False(LevelManager.THIS!.IsPreBoostActive(BoostType.Stripes));
    }

    /// <summary>
    /// With none in stock the press goes to the shop, so nothing is chosen and the plus sign stays
    /// visible.
    /// </summary>
    [Fact]
    public void A_pre_level_booster_with_none_owned_is_not_checked()
    {
        using var host = new HeadlessHost();
        var button = Button(host, BoostType.Stripes, 0);
        button.ActivateBoost();
        Assert.False(button.check);
        Assert.False(LevelManager.THIS!.IsPreBoostActive(BoostType.Stripes));
        Assert.True(button.transform.Find(BoostIcon.PlusPath)!.gameObject.activeSelf);
    }

    /// <summary>
    /// A button unlocks on its own level, so 20 against 20 is usable. A booster the level does not
    /// offer is shown but locked. At level 5 it is hidden rather than locked, although the player
    /// is at level 20, so the level played decides.
    /// </summary>
    [Theory]
    [InlineData(20, 20, true, true, false)]
    [InlineData(20, 20, false, true, true)]
    [InlineData(5, 20, true, false, false)]
    public void Set_up_shows_hides_or_greys_the_button(int levelPlayed, int unlocksAt, bool offered, bool shown, bool locked)
    {
        using var host = new HeadlessHost();
        var button = Button(host, BoostType.Shovel, 1, offered);
        LevelManager.THIS!.currentLevel = levelPlayed;
        button.UpdateActive(unlocksAt, 20);
        Assert.Equal(shown, button.active);
        Assert.Equal(locked, button.IsLocked());
    }

    [Fact]
    public void The_first_count_query_grants_the_initial_count_once()
    {
        using var host = new HeadlessHost();
        var button = Button(host, BoostType.Hand, 3);
        Assert.Equal(3, button.BoostCount());
        // A changed initial count has no effect once the first query has taken it over;
        // SetToInitCount is what applies the 9.
        LevelManager.THIS!.boostInitCount[(int)BoostType.Hand] = 9;
        Assert.Equal(3, button.BoostCount());
        button.SetToInitCount();
        Assert.Equal(9, button.BoostCount());
    }
}
