/*
 * Checks how configuration assets are found, read and written, and pins the values of the shipped
 * JSON files. Some tests go through ConfigHelper and ResourceHelper, which answer the shared
 * loaded asset; others deserialise small JSON texts with Assets.Settings(), which turns template
 * and sprite names into registered assets. Names are resolved while the text is read, so a test
 * that needs a template or sprite registers it first. A deliberate change to a shipped value that
 * is asserted here has to be made in both places.
 */
using Engine;
using Newtonsoft.Json;
using Velmora.Sound;

namespace Game.Tests.Configs;

public sealed class ConfigTests : GameFixture
{
    [Theory]
    [InlineData(typeof(GameConfig), "Configs/GameConfig")]
    [InlineData(typeof(BuyersConfig), "Configs/BuyersConfig")]
    [InlineData(typeof(DeliveryConfig), "Configs/DeliveryConfig")]
    [InlineData(typeof(XpConfig), "Configs/XpConfig")]
    [InlineData(typeof(AdsConfig), "Configs/AdsConfig")]
    [InlineData(typeof(global::Configs.LevelsConfig), "Configs/LevelsConfig")]
    public void ConfigHelper_names_the_asset_by_the_simple_type_name(Type type, string path)
    {
        // The type is known only at run time, so the generic helper is closed and its Path read by
        // reflection; renaming that property would fail here and not at compile time.
        var helper = Activator.CreateInstance(typeof(ConfigHelper<>).MakeGenericType(type))!;
        Assert.Equal(path, helper.GetType().GetProperty("Path")!.GetValue(helper));
    }

    [Fact]
    public void Every_holder_owns_its_accessor_and_all_of_them_answer_the_one_loaded_asset()
    {
        var a = new ConfigHelper<GameConfig>();
        var b = new ConfigHelper<GameConfig>();
        var c = new ResourceHelper<GameConfig>("Configs/GameConfig");
        // Checked first because two nulls would also pass as the same object.
        Assert.NotNull(a.Get);
        Assert.Same(a.Get, b.Get);
        Assert.Same(a.Get, c.Get);
    }

    [Fact]
    public void A_missing_asset_reads_as_nothing_and_is_not_looked_for_again()
    {
        var helper = new ResourceHelper<XpConfig>("Configs/NoSuchConfig");
        // Two reads through one helper must leave a single error line, which shows that the failed
        // lookup is remembered.
        Assert.Null(helper.Get);
        Assert.Null(helper.Get);
        Assert.Null(new ConfigHelper<IconsConfig>().Get);
        Assert.Single(DevLog.Recent, e => e.Level == LogLevel.Error && e.Message.StartsWith("Asset 'Configs/NoSuchConfig' not found"));
        Assert.Single(DevLog.Recent, e => e.Level == LogLevel.Error && e.Message.StartsWith("Asset 'Configs/IconsConfig' not found"));
    }

    [Fact]
    public void The_game_configuration_file_fills_every_field()
    {
        var config = new ConfigHelper<GameConfig>().Get!;

        Assert.Equal(new DollarValue(20, 0), config.startBalance);
        Assert.Equal(2, config.startCoffeeBeans);
        // The comparison is by order as well as content, so moving an entry in the file fails the
        // test.
        Assert.Equal(new[] { BuyerPlaceType.Sofa, BuyerPlaceType.SofaChair, BuyerPlaceType.SingleChair, BuyerPlaceType.DobbleChair },
            config.buyerPlaceCostData.KeyValues.Select(kv => kv.Key));
        // The list holds one entry per unit sold, so index 2 is the third chair, with its own
        // price, level and number of places.
        var chairs = config.buyerPlaceCostData.Get(BuyerPlaceType.SingleChair);
        Assert.Equal(new DollarValue(30, 0), chairs[2].cost);
        Assert.Equal(0, chairs[2].neededLevel);
        Assert.Equal(1, chairs[2].placesCount);
        Assert.Equal("Chair", chairs[2].displayName);
        Assert.Equal(new DollarValue(100, 0), config.ExpandZonesData[0].cost);
        Assert.Equal(3, config.ExpandZonesData[0].neededLevel);
        Assert.Equal("Soda machine", config.sodaMachineData.displayName);
        Assert.Equal(new DollarValue(250, 0), config.coffeeMachineData.cost);
        Assert.Equal(2, config.startFurnitureUnits.Get(BuyerPlaceType.SingleChair));
        // A kind with no starting units is left out of the table, not listed with zero.
        Assert.False(config.startFurnitureUnits.ContainsKey(BuyerPlaceType.Sofa));
        Assert.True(config.startDelivery.Count > 0);
        Assert.Equal(180, config.x2BonusOfferPeriod.TotalSeconds);
        Assert.Equal(20, config.showX2BonusOfferDuration.TotalSeconds);
        Assert.Equal(120, config.x2BonuxDuration.TotalSeconds);
        // The file has to name every music type once, in the order of the enum's values, so a new
        // type must be added there too.
        Assert.Equal(Enum.GetValues<MusicType>(), config.randomMusicTypes);
    }

    [Fact]
    public void The_other_configuration_files_fill_their_fields()
    {
        var buyers = new ConfigHelper<BuyersConfig>().Get!;
        Assert.Equal(20, buyers.ordersPeriodMin.TotalSeconds);
        Assert.Equal(35, buyers.ordersPeriodMax.TotalSeconds);
        Assert.Contains(ItemType.FinalBurger_Small, buyers.orderItems);
        // The minimum is also held above zero, so with the ordering check both durations are
        // positive.
        Assert.True(buyers.minEatingDuration <= buyers.maxEatingDuration && buyers.minEatingDuration.TotalSeconds > 0);

        var delivery = new ConfigHelper<DeliveryConfig>().Get!;
        Assert.Equal(10, delivery.firstDeliveryDuration.TotalSeconds);
        Assert.True(delivery.beginnerDeliveryDurationMin <= delivery.beginnerDeliveryDurationMax);
        Assert.True(delivery.defaultDeliveryDurationMin <= delivery.defaultDeliveryDurationMax);
        Assert.Equal(45, delivery.defaultDeliveryDurationMin.TotalSeconds);

        var xp = new ConfigHelper<XpConfig>().Get!;
        Assert.NotEmpty(xp.xpToLevelUp);
        // The first entry is skipped and so may be zero, while each later step must cost some XP.
        Assert.All(xp.xpToLevelUp.Skip(1), v => Assert.True(v > 0));

        var ads = new ConfigHelper<AdsConfig>().Get!;
        Assert.Equal("test_banner_ad_unit_id", ads.bannerAdUnitID);
        Assert.Equal("test_rewarded_ad_unit_id", ads.rewardedAdUnitID);
        Assert.False(ads.useBanner);
        Assert.False(ads.testAd);
    }

    [Fact]
    public void Start_gifts_fit_the_seat_lists_and_orders_name_distinct_kinds()
    {
        var config = new ConfigHelper<GameConfig>().Get!;
        // The starting count cannot exceed the number of units listed for that kind: two starting
        // single chairs need at least two entries in their list.
        foreach (var kv in config.startFurnitureUnits.KeyValues)
            Assert.InRange(kv.Value, 0, config.buyerPlaceCostData.Get(kv.Key).Length);
        var buyers = new ConfigHelper<BuyersConfig>().Get!;
        Assert.Equal(buyers.orderItems.Length, buyers.orderItems.Distinct().Count());
    }

    [Fact]
    public void Delivery_boxes_are_referenced_by_template_name()
    {
        // One template for each kind is registered before the file is loaded, because box names
        // are resolved during reading. Comparing references then proves that each delivery entry
        // points at the box of its own kind, not just at some box.
        var templates = new Dictionary<ItemType, Template>();
        foreach (var kind in Enum.GetValues<ItemType>())
        {
            var template = new Template("Box_" + kind, () => new GameObject("Box"));
            templates[kind] = template;
            Assets.Register(template.Name, template);
        }

        var delivery = new ConfigHelper<DeliveryConfig>().Get!;

        Assert.NotEmpty(delivery.deliveryItemsData.KeyValues);
        foreach (var kv in delivery.deliveryItemsData.KeyValues)
            Assert.Same(templates[kv.Key], kv.Value.box);
    }

    [Fact]
    public void An_unknown_template_or_sprite_name_reads_as_none_with_a_log_line_and_a_known_one_as_the_asset()
    {
        var icon = new Sprite("CoffeeIcon", 2, 2);
        Assets.Register(icon.Name, icon);
        // One known and one unknown name sit in the same text, so a name that fails must not spoil
        // the fields around it.
        var text = "{ \"coffeeMachineData\": { \"icon\": \"CoffeeIcon\" }, \"sodaMachineData\": { \"icon\": \"NoIcon\" }," +
                   " \"buyerPlaceIcons\": { \"keyValues\": [ { \"key\": \"Sofa\", \"value\": \"CoffeeIcon\" } ] } }";

        var config = JsonConvert.DeserializeObject<GameConfig>(text, Assets.Settings())!;

        Assert.Same(icon, config.coffeeMachineData.icon);
        Assert.Same(icon, config.buyerPlaceIcons.Get(BuyerPlaceType.Sofa));
        Assert.Null(config.sodaMachineData.icon);
        Assert.True(DevLog.Contains(LogLevel.Error, "Sprite 'NoIcon' is not registered"));
        var delivery = JsonConvert.DeserializeObject<DeliveryConfig>(
            "{ \"deliveryItemsData\": { \"keyValues\": [ { \"key\": \"Bun\", \"value\": { \"box\": \"Box_Nothing\" } } ] } }", Assets.Settings())!;
        Assert.Null(delivery.deliveryItemsData.Get(ItemType.Bun).box);
    }

    [Fact]
    public void Cheats_and_the_save_lock_stay_off_whatever_the_asset_holds()
    {
        var config = JsonConvert.DeserializeObject<GameConfig>("{ \"useCheats\": true, \"lockData\": true }", Assets.Settings())!;
        // Proves that both flags were really read as true; otherwise the false answers below could
        // simply mean the fields were not filled.
        Assert.True(config.useCheats && config.lockData);
        Assert.False(config.UseCheats);
        Assert.False(config.LockData);
    }

    [Fact]
    public void Defaults_hold_for_fields_the_asset_leaves_out()
    {
        // An empty object sets nothing, so what is read back are the defaults in the class: 2
        // beans, a zero balance, no music list and an empty zone list.
        var game = JsonConvert.DeserializeObject<GameConfig>("{}", Assets.Settings())!;
        Assert.Equal(2, game.startCoffeeBeans);
        Assert.Equal(new DollarValue(0, 0), game.startBalance);
        Assert.Equal(0, game.x2BonuxDuration.TotalSeconds);
        Assert.Null(game.randomMusicTypes);
        Assert.Empty(game.ExpandZonesData);
        var ads = JsonConvert.DeserializeObject<AdsConfig>("{}", Assets.Settings())!;
        Assert.Equal("test_banner_ad_unit_id", ads.bannerAdUnitID);
        var levels = new global::Configs.LevelsConfig();
        Assert.Equal((50, 500), (levels.firstUnlockLevelCost, levels.defaultUnlockLevelCost));
        // Asking for a level that has no data returns a zeroed entry and logs an error instead of
        // throwing.
        Assert.Equal(0, levels.GetLevelData(3).maxBuyersCount);
        Assert.True(DevLog.Contains(LogLevel.Error, "no level 3"));
    }

    [Theory]
    [InlineData(typeof(GameConfig))]
    [InlineData(typeof(BuyersConfig))]
    [InlineData(typeof(DeliveryConfig))]
    [InlineData(typeof(XpConfig))]
    [InlineData(typeof(AdsConfig))]
    public void Configuration_files_round_trip(Type type)
    {
        // Without these registrations the box names would resolve to nothing, and the templates
        // would be lost from the round trip.
        foreach (var kind in Enum.GetValues<ItemType>())
            Assets.Register("Box_" + kind, new Template("Box_" + kind, () => new GameObject("Box")));
        var path = Path.Combine(Assets.ResourcesFolder, "Configs", type.Name + ".json");
        var settings = Assets.Settings();

        var first = JsonConvert.DeserializeObject(File.ReadAllText(path), type, settings)!;
        var written = JsonConvert.SerializeObject(first, settings);
        var second = JsonConvert.DeserializeObject(written, type, settings)!;

        // The two written texts are compared with each other and not with the file, since the
        // file's layout and omitted fields may differ from what the serialiser writes.
        Assert.Equal(written, JsonConvert.SerializeObject(second, settings));
        Assert.DoesNotContain(DevLog.Recent, e => e.Level == LogLevel.Error);
    }
}
