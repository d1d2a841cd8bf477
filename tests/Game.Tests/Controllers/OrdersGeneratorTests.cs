/*
 * Checks which orders the generator composes from the kinds on offer, the items alive in the scene
 * and the player's level. A test sets the offered kinds with Offer, creates items with Put, then
 * calls GenerateOrder and reads its success flag and the order's lines through Shape. Passing true
 * as the second argument asks for a tutorial order, which is one line of one item. Composition is
 * random, so tests about possible results draw many times and compare the set of shapes seen.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Controllers;

public sealed class OrdersGeneratorTests : GameFixture
{
    private readonly EconomyScope scope;
    private readonly ItemsController items;
    private readonly OrdersGenerator generator;

    /// <summary>
    /// Items and generator must come from the same scene, or the generator would not see what Put
    /// creates. Level 20 unlocks the kinds used here, so a refusal comes from missing items unless
    /// a test lowers the level.
    /// </summary>
    public OrdersGeneratorTests()
    {
        var scene = TestGame.CustomersScene();
        scope = new EconomyScope(scene);
        items = scene.Items;
        generator = scene.OrderComposer;
        SetLevel(20);
    }

    /// <summary>
    /// Writing the saved level is not enough: the experience controller takes it over when Load
    /// runs.
    /// </summary>
    private void SetLevel(int level)
    {
        scope.Data.gameData.levelData.currentPlayerLevel = level;
        scope.Xp.Load();
    }

    /// <summary>What customers may order (must be set before the first composition).</summary>
    private static void Offer(params ItemType[] kinds) =>
        Assets.Register("Configs/BuyersConfig", new BuyersConfig { orderItems = kinds });

    /// <summary>
    /// Returns the items in the order of the arguments, so that a test can destroy a chosen one
    /// later.
    /// </summary>
    private List<Item> Put(params ItemType[] kinds)
    {
        var made = new List<Item>();
        foreach (var kind in kinds) made.Add(items.CreateItem(kind, Vector3.Zero)!);
        return made;
    }

    private static int NeededLevel(ItemType kind) => Assets.Load<ItemsConfig>("Configs/ItemsConfig")!.Item(kind).XpData.NeededLevelForBuy;

    /// <summary>The order's lines as "Kind xN", in order.</summary>
    private static string Shape(OrderData order) => string.Join(" + ", order.Items!.Select(l => $"{l.ItemType} x{l.Value}"));

    /// <summary>
    /// A burger is servable when it exists finished or when all its parts do. Bun stands for both
    /// halves, otherwise BunTop and BunBottom are both needed, and cheese, tomato, onion or cabbage
    /// count whole or as a piece where the rows use them. Big and Mega need two cutlets in the same
    /// state: two raw ones pass, one raw with one well done fails. Drinks need their own cistern
    /// plus a finished cup, and coffee needs beans plus FinalCoffee. Fries and nuggets are refused
    /// even when they exist.
    /// </summary>
    [Theory]
    [InlineData(ItemType.FinalBurger_Small, false)]
    [InlineData(ItemType.FinalBurger_Small, true, ItemType.Bun, ItemType.CutletRaw)]
    [InlineData(ItemType.FinalBurger_Small, true, ItemType.BunTop, ItemType.BunBottom, ItemType.CutletBurnt)]
    [InlineData(ItemType.FinalBurger_Small, false, ItemType.BunTop, ItemType.CutletWell)]
    [InlineData(ItemType.FinalBurger_Small, false, ItemType.BunBottom, ItemType.CutletWell)]
    [InlineData(ItemType.FinalBurger_Small, false, ItemType.Bun, ItemType.Bun)]
    [InlineData(ItemType.FinalBurger_Small, true, ItemType.FinalBurger_Small)]
    [InlineData(ItemType.FinalBurger_Cheeseburger, true, ItemType.FinalBurger_Cheeseburger)]
    [InlineData(ItemType.FinalBurger_Cheeseburger, false, ItemType.FinalBurger_Small)]
    [InlineData(ItemType.FinalBurger_Cheeseburger, true, ItemType.Bun, ItemType.CutletWell, ItemType.CheesePiece)]
    [InlineData(ItemType.FinalBurger_Cheeseburger, false, ItemType.Bun, ItemType.CutletWell)]
    [InlineData(ItemType.FinalBurger_Medium, false, ItemType.Bun, ItemType.CutletRaw, ItemType.CheeseSolid)]
    [InlineData(ItemType.FinalBurger_Medium, true, ItemType.Bun, ItemType.CutletRaw, ItemType.CheeseSolid, ItemType.TomatoPiece)]
    [InlineData(ItemType.FinalBurger_Star, false, ItemType.Bun, ItemType.CutletRaw, ItemType.CheeseSolid, ItemType.TomatoPiece)]
    [InlineData(ItemType.FinalBurger_Star, true, ItemType.Bun, ItemType.CutletRaw, ItemType.CheeseSolid, ItemType.OnionSolid)]
    [InlineData(ItemType.FinalBurger_Big, false, ItemType.Bun, ItemType.CutletRaw, ItemType.CutletWell, ItemType.CheeseSolid, ItemType.CabbageSolid)]
    [InlineData(ItemType.FinalBurger_Big, true, ItemType.Bun, ItemType.CutletRaw, ItemType.CutletRaw, ItemType.CheeseSolid, ItemType.CabbagePiece)]
    [InlineData(ItemType.FinalBurger_Big, true, ItemType.BunTop, ItemType.BunBottom, ItemType.CutletBurnt, ItemType.CutletBurnt, ItemType.CheesePiece, ItemType.CabbageSolid)]
    [InlineData(ItemType.FinalBurger_Big, true, ItemType.FinalBurger_Big)]
    [InlineData(ItemType.FinalBurger_Mega, true, ItemType.Bun, ItemType.TomatoSolid, ItemType.CheeseSolid, ItemType.CutletWell, ItemType.CutletWell, ItemType.CabbageSolid, ItemType.OnionPiece)]
    [InlineData(ItemType.FinalBurger_Mega, false, ItemType.Bun, ItemType.TomatoSolid, ItemType.CheeseSolid, ItemType.CutletWell, ItemType.CutletWell, ItemType.CabbageSolid)]
    [InlineData(ItemType.FinalBurger_Mega, false, ItemType.Bun, ItemType.TomatoSolid, ItemType.CheeseSolid, ItemType.CutletWell, ItemType.CutletRaw, ItemType.CabbageSolid, ItemType.OnionPiece)]
    [InlineData(ItemType.FinalCola, false, ItemType.ColaCistern)]
    [InlineData(ItemType.FinalCola, false, ItemType.FinalCola)]
    [InlineData(ItemType.FinalCola, true, ItemType.ColaCistern, ItemType.FinalCola)]
    [InlineData(ItemType.FinalLemon, false, ItemType.ColaCistern, ItemType.FinalLemon)]
    [InlineData(ItemType.FinalLemon, true, ItemType.LemonCistern, ItemType.FinalLemon)]
    [InlineData(ItemType.FinalOrange, true, ItemType.OrangeCistern, ItemType.FinalOrange)]
    [InlineData(ItemType.FinalBarberry, true, ItemType.BarberryCistern, ItemType.FinalBarberry)]
    [InlineData(ItemType.FinalCoffee, false, ItemType.CoffeeBeans, ItemType.CoffeeCup)]
    [InlineData(ItemType.FinalCoffee, true, ItemType.CoffeeBeans, ItemType.FinalCoffee)]
    [InlineData(ItemType.FinalFrenchFries, false, ItemType.FinalFrenchFries)]
    [InlineData(ItemType.FinalNuggets, false, ItemType.FinalNuggets)]
    public void A_kind_is_ordered_only_while_the_live_items_meet_its_requirement(ItemType offered, bool orderable, params ItemType[] world)
    {
        Offer(offered);
        Put(world);

        // A tutorial order keeps the expected shape fixed at one line of one item; a normal order
        // could ask for two.
        var order = generator.GenerateOrder(out bool success, true);

        Assert.Equal(orderable, success);
        if (orderable)
        {
            Assert.Equal($"{offered} x1", Shape(order));
        }
        else
        {
            // A refused order comes back empty, with null Items, so callers must check the success
            // flag before they read the lines.
            Assert.Null(order.Items);
            Assert.Equal(0, order.ID);
        }
    }

    [Fact]
    public void Nothing_configured_or_nothing_servable_gives_no_order()
    {
        // An empty offer list wins over a finished burger standing ready: live items alone never
        // make a kind orderable.
        Offer();
        Put(ItemType.FinalBurger_Small);
        generator.GenerateOrder(out bool success, false);
        Assert.False(success);
    }

    [Fact]
    public void What_may_be_ordered_follows_the_live_items_at_each_call()
    {
        Offer(ItemType.FinalCola);
        var cistern = Put(ItemType.ColaCistern);
        var cup = Put(ItemType.FinalCola);
        generator.GenerateOrder(out bool before, true);

        GameObject.Destroy(cup[0].GameObject);
        // Destroy is followed by a frame so that the removal has taken effect before the generator
        // looks at the live items again.
        Host.Frame();
        generator.GenerateOrder(out bool afterTheLastCup, true);

        Put(ItemType.FinalCola);
        generator.GenerateOrder(out bool afterRefill, true);

        GameObject.Destroy(cistern[0].GameObject);
        Host.Frame();
        generator.GenerateOrder(out bool withoutSupply, true);

        // Cup and cistern are each removed once while the other remains, which shows that both are
        // needed and that no earlier answer is kept.
        Assert.Equal((true, false, true, false), (before, afterTheLastCup, afterRefill, withoutSupply));
    }

    /// <summary>
    /// Kinds whose catalogue level is above zero. The test that uses them asserts this first,
    /// because a kind unlocked from the start would have no locked level to try.
    /// </summary>
    public static IEnumerable<object[]> LockedKinds() =>
        new[]
        {
            ItemType.FinalBurger_Cheeseburger, ItemType.FinalBurger_Medium, ItemType.FinalBurger_Star, ItemType.FinalBurger_Big,
            ItemType.FinalBurger_Mega, ItemType.FinalCola, ItemType.FinalLemon, ItemType.FinalOrange, ItemType.FinalBarberry,
            ItemType.FinalCoffee,
        }.Select(k => new object[] { k });

    [Theory]
    [MemberData(nameof(LockedKinds))]
    public void A_kind_above_the_players_level_is_never_ordered_whatever_exists(ItemType kind)
    {
        int needed = NeededLevel(kind);
        Assert.True(needed > 0, $"{kind} is unlocked from the start in the catalogue");
        Offer(kind);
        // Everything that could serve it: the finished kind, its supply and every ingredient.
        Put(kind, ItemType.ColaCistern, ItemType.LemonCistern, ItemType.OrangeCistern, ItemType.BarberryCistern, ItemType.CoffeeBeans,
            ItemType.Bun, ItemType.CutletWell, ItemType.CutletWell, ItemType.CheeseSolid, ItemType.TomatoSolid, ItemType.OnionSolid,
            ItemType.CabbageSolid);

        SetLevel(needed - 1);
        // Normal orders are drawn at random, so one refusal would prove little; twenty in a row
        // are required.
        for (int i = 0; i < 20; i++)
        {
            generator.GenerateOrder(out bool locked, false);
            Assert.False(locked);
        }

        // The limit is inclusive: the needed level itself unlocks the kind, one below it does not.
        // Nothing else changes between the two steps, so the level alone decides.
        SetLevel(needed);
        var order = generator.GenerateOrder(out bool unlocked, false);
        Assert.True(unlocked);
        Assert.Equal(kind, order.Items![0].ItemType);
    }

    [Fact]
    public void Only_unlocked_kinds_are_drawn_when_locked_ones_are_servable_too()
    {
        Offer(ItemType.FinalBurger_Small, ItemType.FinalBurger_Mega);
        Put(ItemType.FinalBurger_Small, ItemType.FinalBurger_Mega);
        // One level short of the Mega burger, which exists finished and would otherwise be
        // servable.
        SetLevel(NeededLevel(ItemType.FinalBurger_Mega) - 1);

        var kinds = new HashSet<ItemType>();
        // Each draw must succeed here, since a refused order has null Items and the loop would
        // throw.
        for (int i = 0; i < 100; i++)
            foreach (var line in generator.GenerateOrder(out _, false).Items!) kinds.Add(line.ItemType);

        Assert.Equal(new HashSet<ItemType> { ItemType.FinalBurger_Small }, kinds);
    }

    [Fact]
    public void Tutorial_orders_are_one_line_of_one_item()
    {
        Offer(ItemType.FinalBurger_Small, ItemType.FinalBurger_Cheeseburger, ItemType.FinalCola);
        Put(ItemType.FinalBurger_Small, ItemType.FinalBurger_Cheeseburger, ItemType.ColaCistern, ItemType.FinalCola);

        var shapes = new HashSet<string>();
        // With three kinds on offer, 200 draws make it practically certain that each turns up, so
        // the exact comparison of sets is stable.
        for (int i = 0; i < 200; i++) shapes.Add(Shape(generator.GenerateOrder(out _, true)));

        Assert.Equal(new HashSet<string> { "FinalBurger_Small x1", "FinalBurger_Cheeseburger x1", "FinalCola x1" }, shapes);
    }

    /// <summary>
    /// An order is made of one or two picks. Two picks of the same kind merge into one line of two,
    /// and two different kinds give two lines in either order. Coffee picked twice stays at x1, so
    /// FinalCoffee x2 is missing from the expected sets.
    /// </summary>
    [Theory]
    [InlineData(new[] { ItemType.FinalBurger_Small }, new[] { "FinalBurger_Small x1", "FinalBurger_Small x2" })]
    [InlineData(new[] { ItemType.FinalCoffee }, new[] { "FinalCoffee x1" })]
    [InlineData(new[] { ItemType.FinalBurger_Small, ItemType.FinalCola },
        new[] { "FinalBurger_Small x1", "FinalBurger_Small x2", "FinalCola x1", "FinalCola x2",
                "FinalBurger_Small x1 + FinalCola x1", "FinalCola x1 + FinalBurger_Small x1" })]
    [InlineData(new[] { ItemType.FinalBurger_Small, ItemType.FinalCoffee },
        new[] { "FinalBurger_Small x1", "FinalBurger_Small x2", "FinalCoffee x1",
                "FinalBurger_Small x1 + FinalCoffee x1", "FinalCoffee x1 + FinalBurger_Small x1" })]
    public void Two_picks_of_one_kind_make_one_line_of_two_except_coffee(ItemType[] offered, string[] shapes)
    {
        Offer(offered);
        // Everything offered in any row is servable, so the offered list alone decides the shapes.
        Put(ItemType.FinalBurger_Small, ItemType.ColaCistern, ItemType.FinalCola, ItemType.CoffeeBeans, ItemType.FinalCoffee);

        var seen = new HashSet<string>();
        for (int i = 0; i < 300; i++)
        {
            var order = generator.GenerateOrder(out bool success, false);
            Assert.True(success);
            Assert.Equal(0, order.ID);
            Assert.All(order.Items!, line => Assert.Equal(0, line.CurrentValue));
            seen.Add(Shape(order));
        }

        // Compared as whole sets: an unexpected shape fails, and so does an expected one that
        // never came up in 300 draws.
        Assert.Equal(shapes.ToHashSet(), seen);
    }

    [Fact]
    public void A_kind_listed_twice_is_drawn_twice_as_often()
    {
        Offer(ItemType.FinalBurger_Small, ItemType.FinalCola, ItemType.FinalBurger_Small);
        Put(ItemType.FinalBurger_Small, ItemType.ColaCistern, ItemType.FinalCola);

        int burgers = 0;
        const int draws = 900;
        for (int i = 0; i < draws; i++)
            if (generator.GenerateOrder(out _, true).Items![0].ItemType == ItemType.FinalBurger_Small) burgers++;

        // The burger fills two of three entries, so about 600 of 900 draws are expected. The
        // margin of 60 is a little over four standard deviations (about 14 each), so chance rarely
        // breaks the test.
        Assert.InRange(burgers, 540, 660);
    }

    [Fact]
    public void A_missing_customers_configuration_is_logged_and_gives_no_order()
    {
        // Puts an object of the wrong type under the configuration's path, so no BuyersConfig can
        // be had from it. The generator must log this and refuse the order, not throw.
        Assets.Register("Configs/BuyersConfig", new object());
        Put(ItemType.FinalBurger_Small);

        generator.GenerateOrder(out bool success, false);

        Assert.False(success);
        Assert.True(DevLog.Contains(LogLevel.Error, "Orders cannot be composed"));
    }
}
