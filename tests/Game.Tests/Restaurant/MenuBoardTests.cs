/*
 * Tests the price tags on the menu board: their text, their visibility by level and their use as
 * tap targets. Each test changes prices or experience through the services of a freshly booted
 * restaurant and reads the outcome from the board's panels. Setting a price shows up in two
 * places, the tag's text and the tutorial's list of completed steps, and the tests check both.
 */
using System.Globalization;
using Engine;
using Velmora.Utility;

namespace Game.Tests.Restaurant;

public sealed class MenuBoardTests : GameFixture
{
    /// <summary>
    /// The cheeseburger must stay first: the tests use Skip(1) to mean every update step but that
    /// one.
    /// </summary>
    private static readonly TutorialType[] MenuUpdates =
        { TutorialType.UpdateMenu_Cheeseburger, TutorialType.UpdateMenu_burgerM, TutorialType.UpdateMenu_starburger, TutorialType.UpdateMenu_mega };

    private readonly RestaurantScope scope;

    public MenuBoardTests()
    {
        // Set before the game boots, so the machine's own culture cannot alter the texts. The
        // invariant decimal sign is a point, so the comma in "$4,10" does not come from the
        // culture.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        scope = new RestaurantScope(Host);
    }

    /// <summary>
    /// For kinds known to have a tag. FindPanel gives null for the others, as the Bun check below
    /// shows.
    /// </summary>
    private CostPanel Tag(ItemType kind) => scope.Board.FindPanel(kind)!;

    private string TagText(ItemType kind) => Tag(kind).costText!.Text;

    private List<TutorialType> Completed => scope.Data.gameData.tutorialData.completedTutorials;

    [Fact]
    public void Loading_the_world_shows_every_stored_price_and_completes_no_menu_update_step()
    {
        foreach (var kind in ItemSheet.MenuRows.SelectMany(r => r))
        {
            Assert.Equal(kind, Tag(kind).ItemType);
            Assert.Equal(TextUtility.FormatPrice(scope.Prices.GetPrice(kind), true), TagText(kind));
        }
        // Showing stored prices at load must not count as the player setting them.
        Assert.DoesNotContain(Completed, MenuUpdates.Contains);
    }

    [Fact]
    public void The_first_price_the_player_sets_for_a_menu_update_burger_completes_its_step_and_only_that_one()
    {
        scope.Prices.SetPrice(ItemType.FinalBurger_Cheeseburger, new DollarValue(4, 10));

        Assert.Equal("$4,10", TagText(ItemType.FinalBurger_Cheeseburger));
        Assert.Contains(TutorialType.UpdateMenu_Cheeseburger, Completed);
        Assert.DoesNotContain(Completed, MenuUpdates.Skip(1).Contains);

        // Neither the small burger nor the cola has a step in MenuUpdates, so these changes must
        // complete none.
        scope.Prices.SetPrice(ItemType.FinalBurger_Small, new DollarValue(3, 10));
        scope.Prices.SetPrice(ItemType.FinalCola, new DollarValue(2, 0));
        Assert.DoesNotContain(Completed, MenuUpdates.Skip(1).Contains);
        // The medium and star burger steps are still open here, so a step does not wait for those
        // listed before it.
        scope.Prices.SetPrice(ItemType.FinalBurger_Mega, new DollarValue(9, 0));
        Assert.Contains(TutorialType.UpdateMenu_mega, Completed);
    }

    [Fact]
    public void A_price_change_updates_every_tag_of_its_kind_and_a_kind_without_tags_takes_part_too()
    {
        var second = new GameObject("SecondColaTag").AddComponent<CostPanel>();
        second.costText = new GameObject("Text").AddComponent<TextMesh>();
        var cola = scope.Board.costPanels.Get(ItemType.FinalCola);
        // Appends the handmade tag, so one kind has two tags to update.
        scope.Board.costPanels.Set(ItemType.FinalCola, cola.Append(second).ToArray());

        scope.Prices.SetPrice(ItemType.FinalCola, new DollarValue(2, 5));
        // Bun has no tag on the board, and setting its price must still go through.
        scope.Prices.SetPrice(ItemType.Bun, new DollarValue(0, 50));

        // Cents are padded to two digits: 2 dollars and 5 cents read "$2,05", not "$2,5".
        Assert.Equal("$2,05", TagText(ItemType.FinalCola));
        Assert.Equal("$2,05", second.costText.Text);
        Assert.Null(scope.Board.FindPanel(ItemType.Bun));
    }

    [Fact]
    public void A_kinds_tags_stay_hidden_below_its_unlock_level_and_show_the_moment_the_level_is_reached()
    {
        Assert.Equal(0, scope.Xp.CurrentLevel);
        int Needed(ItemType kind) => scope.Items.GetItemData(kind).XpData.NeededLevelForBuy;
        foreach (var kind in ItemSheet.MenuRows.SelectMany(r => r))
            Assert.Equal(Needed(kind) <= 0, Tag(kind).GameObject.ActiveSelf);
        Assert.Equal(1, Needed(ItemType.FinalBurger_Cheeseburger));
        Assert.False(Tag(ItemType.FinalBurger_Cheeseburger).GameObject.ActiveSelf);

        // Adds just what the next level needs, going from 0 to 1. The cheeseburger appears, while
        // the medium burger stays hidden.
        scope.Xp.AddXp(scope.Xp.GetNeededXpToLevelUp());

        Assert.Equal(1, scope.Xp.CurrentLevel);
        Assert.True(Tag(ItemType.FinalBurger_Cheeseburger).GameObject.ActiveSelf);
        Assert.False(Tag(ItemType.FinalBurger_Medium).GameObject.ActiveSelf);
    }

    [Fact]
    public void Every_tag_is_a_tap_target_on_a_tappable_layer_with_a_tutorial_marker()
    {
        foreach (var kind in ItemSheet.MenuRows.SelectMany(r => r))
        {
            var tag = Tag(kind);
            Assert.NotNull(tag.touchInteractive!.Col);
            Assert.True(GameLayers.IsInteractive(tag.GameObject.Layer));
            Assert.NotNull(tag.TutorFocus);
        }
    }
}
