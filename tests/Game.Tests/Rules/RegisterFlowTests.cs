/*
 * Plays a whole payment: a customer reaches the register, a click on the monitor opens the keypad,
 * and accepting the right change turns the order into an active one. The tests open the restaurant
 * through RulesScope.NameAndOpen and wait for the customer before they touch the monitor, since
 * without a customer the click does nothing. Results are read from the keypad, the monitor, the
 * orders manager and the currency controller.
 */
using System.Numerics;
using Engine;
using Velmora.GUI;

namespace Game.Tests.Rules;

/// <summary>Taking a customer's payment at the register, in the running game.</summary>
public sealed class RegisterFlowTests : GameFixture
{
    [Fact]
    public void Exact_change_accepts_the_order_under_the_customers_seat_credits_its_cost_and_counts_it_after_the_main_screen_is_back()
    {
        var scope = new RulesScope(Host);
        scope.Make(ItemType.FinalBurger_Small);
        scope.NameAndOpen();
        var buyer = scope.WaitForCustomerAtRegister();
        var monitor = scope.Restaurant.OrderMonitor!;
        var orders = scope.Play.Scene.Resolve<OrdersManager>();
        var currency = scope.Play.Scene.Resolve<CurrencyController>();
        scope.Rules.CalculateOrderCost(monitor.CurrentOrderData!.Value, out var cost, out _);
        // The customer's cash is drawn at random, so the seed is set before the click to make the
        // run repeatable.
        RandomSource.Seed(11);

        scope.Rules.OnMonitorClick(monitor);

        var keypad = Assert.IsType<BoxOfficeScreen>(scope.Play.Gui.CurrentScreen);
        // The keypad holds only the change due, so the cash is change plus cost: a cost of 3.50
        // and a change of 6.50 mean 10.00 was handed over.
        var received = keypad.NeededValue + cost;
        Assert.Equal(0, received.Cents);
        Assert.True(received >= cost);
        Assert.All(monitor.totalCostText, t => Assert.Equal(Velmora.Utility.TextUtility.FormatPrice(cost, true), t.Text));
        Assert.Equal(Velmora.Utility.TextUtility.FormatPrice(received, false), monitor.receivedText!.Text);
        Assert.True(monitor.cashPaymentScreen!.ActiveSelf);
        // The camera glides to the monitor, so its position is compared only after half a second.
        Host.RunSeconds(0.5f);
        Assert.True(Vector3.Distance(monitor.FocusTransform.Position, scope.Play.Camera.Transform.Position) < 1e-3f);

        // One dollar too much is entered first: the order must not be accepted and the keypad must
        // stay open. The reset clears that entry, or the correct change below would be added to
        // it.
        keypad.OnDollarClick(keypad.NeededValue.Dollars + 1);
        keypad.Accept();
        Assert.Empty(orders.ActiveOrders);
        Assert.Same(keypad, scope.Play.Gui.CurrentScreen);
        keypad.ResetChangeValue();

        // The balance and the order count are read before the accepting call, because both are
        // compared with their values after it.
        var balance = currency.Coins;
        DollarValue credited = default;
        currency.OnCurrencyChanged += v => credited = v;
        bool mainWhenAdded = false;
        // The screen is recorded inside the event, as a check after Accept could not tell whether
        // the main screen came back before or after the order was added.
        scope.Rules.OrderAdded += () => mainWhenAdded = scope.Play.Gui.CurrentScreen is GameScreen;
        var counter = scope.Play.Scene.Resolve<DayChangeContent.DayChange>()._ordersCounter;
        int counted = counter.CurrentSaveOrdersAmount;
        var change = keypad.NeededValue;
        if (change.Dollars > 0) keypad.OnDollarClick(change.Dollars);
        if (change.Cents > 0) keypad.OnCentsClick(change.Cents);
        keypad.Accept();

        var accepted = Assert.Single(orders.ActiveOrders);
        Assert.Same(buyer, accepted.Buyer);
        Assert.Equal(buyer.Place!.Index, accepted.OrderIndex);
        Assert.True(credited >= cost);
        Assert.Equal(balance + credited, currency.Coins);
        Assert.True(mainWhenAdded);
        Assert.Equal(counted + 1, counter.CurrentSaveOrdersAmount);
        Assert.True(scope.Played(Velmora.Sound.SoundType.Cash_Register_2));
        Host.RunSeconds(0.5f);
        Assert.Equal(Vector3.Zero, scope.Play.Camera.Transform.LocalPosition);
        Assert.Null(monitor.CurrentBuyer);
    }

    [Fact]
    public void An_order_whose_first_item_is_priced_above_its_limit_is_announced_as_overpriced_when_it_is_accepted()
    {
        var scope = new RulesScope(Host);
        var burger = new ConfigHelper<ItemsConfig>().Get!.Item(ItemType.FinalBurger_Small).CostData;
        // Guards the setup: if the highest price were not above the recommended limit, setting it
        // could not make the order overpriced.
        Assert.True(burger.SaleCostMax > burger.SellCostMaxRecommendation);
        scope.Play.Scene.Resolve<AllPrices>().SetPrice(ItemType.FinalBurger_Small, burger.SaleCostMax);
        int overpriced = 0;
        scope.Restaurant.OverpaymentMaded += () => overpriced++;
        scope.Make(ItemType.FinalBurger_Small);
        scope.NameAndOpen();
        var buyer = scope.WaitForCustomerAtRegister();
        // The price was raised for this item only, so it has to be the first one ordered.
        Assert.Equal(ItemType.FinalBurger_Small, buyer.OrderData.Items![0].ItemType);

        scope.PayAtRegister();

        Assert.Equal(1, overpriced);
    }

    [Fact]
    public void A_tap_on_the_monitor_without_a_customer_does_nothing()
    {
        var scope = new RulesScope(Host);
        scope.Rules.OnMonitorClick(scope.Restaurant.OrderMonitor!);
        Assert.IsType<GameScreen>(scope.Play.Gui.CurrentScreen);
    }
}
