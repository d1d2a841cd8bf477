/*
 * Treats the shipped item catalogue as one economy, checking recipes, unlock levels, costs and
 * prices against each other, and then feeds in broken catalogues to see them reported. Shipped
 * gives the loaded asset, while ShippedText and Read let a test edit the JSON and read it again.
 * Reading a catalogue also checks it: faults are listed in Problems and logged, and the result
 * still answers for each kind. Changing a supply price, a portion count or a recipe usually means
 * changing a burger's own cost as well.
 */
using Engine;
using Newtonsoft.Json;

namespace Game.Tests.Configs;

/// <summary>The shipped catalogue as one economy, and the check that a broken catalogue is caught at load.</summary>
public sealed class ItemsConfigTests : GameFixture
{
    /// <summary>
    /// The economy and recipe checks loop over this list, so a new burger is covered by them only
    /// once it is added here.
    /// </summary>
    private static readonly ItemType[] Burgers =
    {
        ItemType.FinalBurger_Small, ItemType.FinalBurger_Cheeseburger, ItemType.FinalBurger_Medium,
        ItemType.FinalBurger_Star, ItemType.FinalBurger_Big, ItemType.FinalBurger_Mega,
    };

    private static ItemsConfig Shipped() => Assets.Load<ItemsConfig>("Configs/ItemsConfig")!;

    private static string ShippedText() => File.ReadAllText(Path.Combine(Assets.ResourcesFolder, "Configs", "ItemsConfig.json"));

    /// <summary>
    /// Goes past the asset cache, so an edited catalogue does not affect the shipped one.
    /// </summary>
    private static ItemsConfig Read(string json) => JsonConvert.DeserializeObject<ItemsConfig>(json, Assets.Settings())!;

    [Fact]
    public void Shipped_catalogue_has_every_kind_in_order_with_its_own_template()
    {
        var config = Shipped();
        Assert.Empty(config.Problems);
        foreach (var kind in Enum.GetValues<ItemType>())
        {
            var main = config.Item(kind).MainData;
            Assert.Equal(kind, main.ItemType);
            Assert.NotNull(main.ItemTemplate);
            // Catches an entry that names an existing template belonging to another kind, which
            // the null check alone would let through.
            Assert.Equal(kind, ItemTemplates.KindOf(main.ItemTemplate!));
            Assert.False(string.IsNullOrWhiteSpace(main.ItemName));
        }
        Assert.DoesNotContain(DevLog.Recent, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Recipes_are_exact_orders_that_no_other_recipe_starts_with_and_fit_the_board()
    {
        var config = Shipped();
        foreach (var a in Burgers)
        {
            var ra = config.Item(a).Recipe.RecipeItems;
            // A bottom bun, at least one layer and a top bun make the lower bound of 3.
            Assert.InRange(ra.Count, 3, 10);
            Assert.Equal(ItemType.BunBottom, ra[0]);
            Assert.Equal(ItemType.BunTop, ra[^1]);
            foreach (var b in Burgers)
            {
                if (a == b) continue;
                var rb = config.Item(b).Recipe.RecipeItems;
                // If one recipe were the opening layers of another, a stack could match the
                // shorter one before the longer was finished. Recipes of equal length count as
                // prefixes only when identical, so duplicates are caught as well. The loops visit
                // each pair both ways round, so the length test can skip the case where a is
                // longer.
                bool prefix = ra.Count <= rb.Count && ra.SequenceEqual(rb.Take(ra.Count));
                Assert.False(prefix, $"{a} is a prefix of {b}");
            }
        }
    }

    [Theory]
    [InlineData(ItemType.FinalBurger_Small, new[] { ItemType.CutletWell }, 1)]
    [InlineData(ItemType.FinalBurger_Cheeseburger, new[] { ItemType.CutletWell, ItemType.CheesePiece }, 1)]
    [InlineData(ItemType.FinalBurger_Medium, new[] { ItemType.CutletWell, ItemType.CheesePiece, ItemType.TomatoPiece }, 1)]
    [InlineData(ItemType.FinalBurger_Star, new[] { ItemType.CutletWell, ItemType.CheesePiece, ItemType.OnionPiece }, 1)]
    [InlineData(ItemType.FinalBurger_Big, new[] { ItemType.CutletWell, ItemType.CheesePiece, ItemType.CabbagePiece }, 2)]
    [InlineData(ItemType.FinalBurger_Mega, new[] { ItemType.CutletWell, ItemType.CheesePiece, ItemType.CabbagePiece, ItemType.TomatoPiece, ItemType.OnionPiece }, 2)]
    public void Each_recipe_uses_the_ingredients_customers_expect_of_it(ItemType burger, ItemType[] ingredients, int patties)
    {
        var recipe = Shipped().Item(burger).Recipe.RecipeItems;
        foreach (var ingredient in ingredients) Assert.Contains(ingredient, recipe);
        Assert.Equal(patties, recipe.Count(k => k == ItemType.CutletWell));
        // Buns and the two sauces are allowed in any burger without being listed, so a sauce is
        // optional, but any other unlisted layer fails.
        var allowed = new HashSet<ItemType>(ingredients) { ItemType.BunBottom, ItemType.BunTop, ItemType.KetchupUsed, ItemType.MustardUsed };
        Assert.All(recipe, k => Assert.Contains(k, allowed));
    }

    [Theory]
    [InlineData(ItemType.FinalBurger_Small, 0)]
    [InlineData(ItemType.FinalBurger_Cheeseburger, 1)]
    [InlineData(ItemType.FinalBurger_Medium, 2)]
    [InlineData(ItemType.FinalBurger_Star, 4)]
    [InlineData(ItemType.FinalBurger_Mega, 6)]
    public void Burgers_unlock_at_the_menu_update_levels_together_with_their_ingredients(ItemType burger, int level)
    {
        var config = Shipped();
        Assert.Equal(level, config.Item(burger).XpData.NeededLevelForBuy);
        // Every supply its recipe needs can be ordered by then.
        var supplyOf = new Dictionary<ItemType, ItemType>
        {
            [ItemType.BunBottom] = ItemType.Bun, [ItemType.BunTop] = ItemType.Bun, [ItemType.CutletWell] = ItemType.CutletRaw,
            [ItemType.CheesePiece] = ItemType.CheeseSolid, [ItemType.TomatoPiece] = ItemType.TomatoSolid,
            [ItemType.OnionPiece] = ItemType.OnionSolid, [ItemType.CabbagePiece] = ItemType.CabbageSolid,
        };
        foreach (var layer in config.Item(burger).Recipe.RecipeItems)
            if (supplyOf.TryGetValue(layer, out var supply))
                Assert.True(config.Item(supply).XpData.NeededLevelForBuy <= level, $"{supply} comes after {burger}");
    }

    [Fact]
    public void Store_lists_the_first_delivery_patties_as_card_one_and_the_coming_soon_kinds()
    {
        var products = Shipped().ProductItemTypes;
        // Positions count from zero, so this is the second product in the list.
        Assert.Equal(ItemType.CutletRaw, products[1]);
        foreach (var soon in new[] { ItemType.FrenchFriesFrozen, ItemType.NuggetsFrozen, ItemType.FriesPackingPaper, ItemType.NuggetsPackingPaper })
            Assert.Contains(soon, products);
        Assert.Equal(products.Count, products.Distinct().Count());
        Assert.All(products, k => Assert.True(Shipped().Item(k).CostData.BuyCost > new DollarValue(0, 0)));
    }

    [Fact]
    public void Every_menu_item_sells_above_its_supply_cost_and_its_range_holds_the_overpricing_limit()
    {
        var config = Shipped();
        foreach (var burger in Burgers)
        {
            var cost = config.Item(burger).CostData;
            // The recommended price may not lie below the minimum, and the overpricing limit,
            // about 115% of the recommended price, must still be reachable within the allowed
            // maximum.
            Assert.True(cost.SaleCostMin <= cost.SaleCostRec && cost.SellCostMaxRecommendation <= cost.SaleCostMax, burger.ToString());
            // The sum starts with one packing paper and then adds each layer of the recipe, all in
            // whole cents.
            int supplyCents = config.Item(ItemType.BurgerPackingPaper).CostData.BuyCost.ToSimpleValue();
            foreach (var layer in config.Item(burger).Recipe.RecipeItems)
                supplyCents += UnitCostCents(config, layer);
            // Strictly above, so even the lowest price a player can set leaves a profit.
            Assert.True(cost.SaleCostMin.ToSimpleValue() > supplyCents, $"{burger} sells at a loss");
            // The price screen's cost and profit lines read the burger's own cost: what its supplies cost.
            Assert.True(supplyCents == cost.BuyCost.ToSimpleValue(), $"{burger} costs {cost.BuyCost}, its supplies {supplyCents} cents");
            Assert.True(config.Item(burger).XpData.SaleXpReward > 0);
        }
    }

    /// <summary>
    /// Gives the cost of one layer in whole cents, rounded up. A supply costing 100 cents with 8
    /// portions gives (100 + 7) / 8 = 13, where the exact share is 12.5. For a bun at the same
    /// figures the divisor is 16, so each half costs (100 + 15) / 16 = 7. Rounding is done per
    /// layer, not on the total, and a burger's own cost in the catalogue has to be worked out the
    /// same way. PortionsValue must be at least 1, or the division throws.
    /// </summary>
    private static int UnitCostCents(ItemsConfig config, ItemType layer)
    {
        ItemType supply = layer switch
        {
            ItemType.BunBottom or ItemType.BunTop => ItemType.Bun,
            ItemType.CutletWell => ItemType.CutletRaw,
            ItemType.CheesePiece => ItemType.CheeseSolid,
            ItemType.TomatoPiece => ItemType.TomatoSolid,
            ItemType.OnionPiece => ItemType.OnionSolid,
            ItemType.CabbagePiece => ItemType.CabbageSolid,
            _ => layer,
        };
        var data = config.Item(supply);
        // A bun gives both halves: each half carries half of it.
        int divisor = data.OtherData.PortionsValue * (supply == ItemType.Bun ? 2 : 1);
        return (data.CostData.BuyCost.ToSimpleValue() + divisor - 1) / divisor;
    }

    /// <summary>
    /// 250 × 1.15 is 287.5 and gives 287, and 199 × 1.15 is 228.85 and gives 228, so rounding to
    /// nearest would fail. The rows for 200 and 300 come out whole, at 230 and 345, and would lose
    /// a cent if floating-point arithmetic landed just below them.
    /// </summary>
    [Theory]
    [InlineData(200, 230)]
    [InlineData(250, 287)]
    [InlineData(199, 228)]
    [InlineData(300, 345)]
    [InlineData(350, 402)]
    public void Overpricing_limit_is_the_recommended_price_times_115_truncated(int recCents, int limitCents)
    {
        var cost = JsonConvert.DeserializeObject<ItemCostData>(
            $"{{\"saleCostRec\":{{\"dollars\":{recCents / 100},\"cents\":{recCents % 100}}}}}", Assets.Settings())!;
        Assert.Equal(new DollarValue(limitCents / 100, limitCents % 100), cost.SellCostMaxRecommendation);
    }

    [Fact]
    public void A_short_catalogue_is_reported_and_filled_with_bare_entries()
    {
        var doc = Newtonsoft.Json.Linq.JObject.Parse(ShippedText());
        ((Newtonsoft.Json.Linq.JArray)doc["_items"]!).RemoveAt(49);
        var config = Read(doc.ToString());
        Assert.Contains(config.Problems, p => p.Contains("49 entries"));
        Assert.True(DevLog.Contains(LogLevel.Error, "Item catalogue (Configs/ItemsConfig) is invalid"));
        var last = config.Item(ItemType.MegaBurger);
        Assert.Equal(ItemType.MegaBurger, last.MainData.ItemType);
        // The filled-in entry knows its kind but has no template, so code that builds items from a
        // catalogue with problems has to expect null here.
        Assert.Null(last.MainData.ItemTemplate);
    }

    [Fact]
    public void Swapped_entries_are_reported_and_put_back_at_their_kind()
    {
        var doc = Newtonsoft.Json.Linq.JObject.Parse(ShippedText());
        var items = (Newtonsoft.Json.Linq.JArray)doc["_items"]!;
        // Held in a variable first, because the next assignment takes it out of the array.
        var bun = items[0];
        items[0] = items[3];
        items[3] = bun;
        var config = Read(doc.ToString());
        Assert.Contains(config.Problems, p => p.Contains("entry 0 describes CutletRaw"));
        Assert.Equal(ItemType.Bun, config.Item(ItemType.Bun).MainData.ItemType);
        Assert.Equal(ItemType.CutletRaw, config.Item(ItemType.CutletRaw).MainData.ItemType);
        // The kind alone could have been relabelled; the box size of 8 shows that the bun's own
        // data came back with it.
        Assert.Equal(8, config.Item(ItemType.Bun).OtherData.BoxValue);
    }

    [Fact]
    public void A_template_of_another_kind_is_reported_and_never_used()
    {
        var doc = Newtonsoft.Json.Linq.JObject.Parse(ShippedText());
        // Entry 3 is CutletRaw, and it is given a template that exists but builds another kind.
        doc["_items"]![3]!["itemData"]!["mainData"]!["itemTemplate"] = "Items/Bun";
        var config = Read(doc.ToString());
        Assert.Contains(config.Problems, p => p.Contains("the template of CutletRaw builds Bun"));
        Assert.Null(config.Item(ItemType.CutletRaw).MainData.ItemTemplate);
        // The template is refused only for the entry that misuses it; the bun, its rightful owner,
        // keeps it.
        Assert.NotNull(config.Item(ItemType.Bun).MainData.ItemTemplate);
    }
}
