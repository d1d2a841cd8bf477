/*
 * Checks the item sheet in three ways: its own rows are consistent, a damaged copy is refused, and
 * the rows fit the loaded ItemsConfig and BuyersConfig. ItemSheet.Check returns the problems as
 * texts, while ItemSheet.Require turns them into an InvalidOperationException. The damage is done
 * to a copied list, so the shared ItemSheet.Rows stays whole for the other tests.
 */
namespace Game.Tests.Scenes;

public sealed class ItemSheetTests : GameFixture
{
    [Fact]
    public void Every_kind_has_its_own_row_and_the_rows_agree_with_each_other()
    {
        Assert.Empty(ItemSheet.Check(ItemSheet.Rows));
        foreach (var kind in Enum.GetValues<ItemType>()) Assert.Equal(kind, ItemSheet.Of(kind).Kind);
        ItemSheet.Require();
    }

    /// <summary>A broken copy of the sheet and the problem the start-up check must name.</summary>
    public static TheoryData<string, string> Broken => new()
    {
        { "no cheese slice", "CheesePiece has no row" },
        { "a second bun", "Bun has two rows" },
        { "a small burger wrapped as a cheeseburger", "SmallCompletedBurge holds FinalBurger_Cheeseburger, but FinalBurger_Cheeseburger is packed as Cheeseburger" },
        { "a small burger wrapped as a cheeseburger", "FinalBurger_Small is packed as SmallCompletedBurge, but SmallCompletedBurge holds FinalBurger_Cheeseburger" },
        { "a raw patty grilled into fries", "CutletRaw turns into FinalFrenchFries on the Griddle, but FinalFrenchFries does not cook there" },
        { "a cola tap without syrup", "FinalCola has a soda tap but no syrup" },
        { "a bun of cheese blocks", "Bun looks like a stack of CheeseSolid, which is no burger layer" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_sheet_stops_the_start_with_a_message_naming_the_kinds(string change, string problem)
    {
        var sheet = ItemSheet.Rows.ToList();
        ItemFacts Row(ItemType kind) => sheet.First(r => r.Kind == kind);
        // Finds the place by Kind, so the new row must keep the Kind of the one it replaces. The
        // callers build it using "with", which copies the row instead of changing the shared one.
        void Replace(ItemFacts row) => sheet[sheet.FindIndex(r => r.Kind == row.Kind)] = row;
        // A change without a case here leaves the sheet intact, and the test then fails at the
        // first Contains because Check finds nothing.
        switch (change)
        {
            case "no cheese slice": sheet.Remove(Row(ItemType.CheesePiece)); break;
            case "a second bun": sheet.Add(Row(ItemType.Bun)); break;
            // Breaks the pairing from both ends, which is why two rows of Broken share this
            // change: the packed item points to one final burger and FinalBurger_Small still
            // points to the packed item.
            case "a small burger wrapped as a cheeseburger": Replace(Row(ItemType.SmallCompletedBurge) with { Final = ItemType.FinalBurger_Cheeseburger }); break;
            case "a raw patty grilled into fries":
                Replace(Row(ItemType.CutletRaw) with { Cooking = Row(ItemType.CutletRaw).Cooking! with { Next = ItemType.FinalFrenchFries } });
                break;
            case "a cola tap without syrup": Replace(Row(ItemType.FinalCola) with { Syrup = null }); break;
            case "a bun of cheese blocks": Replace(Row(ItemType.Bun) with { Look = ItemLook.Stack(ItemType.CheeseSolid) }); break;
        }

        Assert.Contains(problem, ItemSheet.Check(sheet));
        var failure = Assert.Throws<InvalidOperationException>(() => ItemSheet.Require(sheet));
        Assert.StartsWith("The item sheet is broken: ", failure.Message);
        Assert.Contains(problem, failure.Message);
    }

    [Fact]
    public void The_sheet_agrees_with_the_catalogue_and_the_customers_menu()
    {
        var catalogue = new ConfigHelper<ItemsConfig>().Get!;
        ItemSectionType Section(ItemType kind) => catalogue.Item(kind).MainData.Section;
        foreach (var row in ItemSheet.Rows)
        {
            if (row.Packed != null) Assert.Equal(ItemSectionType.FinalBurger, Section(row.Kind));
            if (row.Final != null) Assert.Equal(ItemSectionType.PackingFinalBurger, Section(row.Kind));
            if (row.Cup != null) Assert.Equal(ItemSectionType.Cup, Section(row.Kind));
            // The syrup can be read without a null check because a tap without syrup is among the
            // problems Check reports.
            if (row.SodaTap != null) Assert.Equal(ItemSectionType.Cistern, Section(row.Syrup!.Value));
            if (row.ComingSoon) Assert.Contains(row.Kind, catalogue.ProductItemTypes);
        }
        Assert.All(ItemSheet.FinalBurgers, burger => Assert.NotEmpty(catalogue.Item(burger).Recipe.RecipeItems));
        // Both sides are sorted, so the order on the menu is free, but an item listed twice on one
        // side alone still fails.
        Assert.Equal(new ConfigHelper<BuyersConfig>().Get!.orderItems.Order(), ItemSheet.MenuRows.SelectMany(r => r).Order());
    }
}
