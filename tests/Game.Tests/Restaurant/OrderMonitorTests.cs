/*
 * Drives the register's order monitor directly through SetOrder, SetStatus, SetOrderCost,
 * SetReceived and SetGiving, then reads its texts, colours and active screens. The change due is
 * worked out from cost and received money, so both are set before the counted change is judged.
 * One test goes through the register keypad instead, to show that its clicks reach the same
 * monitor. The monitor comes from a new restaurant scope for each test.
 */
using System.Globalization;
using Engine;

namespace Game.Tests.Restaurant;

public sealed class OrderMonitorTests : GameFixture
{
    private readonly RestaurantScope scope;
    private readonly OrderMonitor monitor;

    public OrderMonitorTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        scope = new RestaurantScope(Host);
        monitor = scope.FastFood.OrderMonitor!;
    }

    /// <summary>
    /// Takes dollars and cents apart, unlike the one-argument DollarValue constructor used below,
    /// which takes the whole amount in cents.
    /// </summary>
    private static DollarValue D(int dollars, int cents) => new(dollars, cents);

    [Fact]
    public void A_fresh_monitor_reads_no_order_and_an_order_shows_its_first_line_only_with_nothing_counted_yet()
    {
        Assert.True(monitor.emptyOrderTitle!.ActiveSelf);
        Assert.Equal("NO ORDER", monitor.emptyOrderTitle.GetComponent<TextMesh>()!.Text);
        Assert.False(monitor.slot!.GameObject.ActiveSelf);

        var (buyer, _) = scope.Customer();
        // The order has two lines, but the slot must show the cheeseburger, the first one. The
        // cola must not appear in its place.
        monitor.SetOrder(buyer, new OrderData(0, new[] { new OrderItemData(ItemType.FinalBurger_Cheeseburger, 1), new OrderItemData(ItemType.FinalCola, 2) }));

        Assert.Same(buyer, monitor.CurrentBuyer);
        Assert.False(monitor.emptyOrderTitle.ActiveSelf);
        Assert.True(monitor.slot.GameObject.ActiveSelf);
        var cheeseburger = scope.Items.GetItemData(ItemType.FinalBurger_Cheeseburger).MainData;
        Assert.Equal(cheeseburger.ItemName, monitor.slot.itemName!.Text);
        Assert.Same(cheeseburger.IconSprite, monitor.slot.iconImg!.Sprite);
        // A dash marks an amount that is not known yet; 0,00 is kept for a counted change of zero
        // after money was received.
        Assert.Equal("-", monitor.receivedText!.Text);
        Assert.Equal("-", monitor.changeText!.Text);
        Assert.Equal("-", monitor.givingText!.Text);
    }

    /// <summary>
    /// The value 7 is not one of the three statuses tested above it, and it must switch the three
    /// screens off rather than leave the previous one showing.
    /// </summary>
    [Theory]
    [InlineData(MonitorStatus.Order, true, false, false)]
    [InlineData(MonitorStatus.CardPayment, false, true, false)]
    [InlineData(MonitorStatus.CashPayment, false, false, true)]
    [InlineData((MonitorStatus)7, false, false, false)]
    public void A_status_shows_its_screen_alone(MonitorStatus status, bool order, bool card, bool cash)
    {
        monitor.SetStatus(status);
        Assert.Equal(new[] { order, card, cash },
            new[] { monitor.orderScreen!.ActiveSelf, monitor.cardPaymentScreen!.ActiveSelf, monitor.cashPaymentScreen!.ActiveSelf });
    }

    /// <summary>
    /// With a cost of 7,35 and 10,00 received, the change due is 2,65. Counting 265 cents matches
    /// and turns green; 260 cents is five short and stays red, and so does 0.
    /// </summary>
    [Theory]
    [InlineData(265, "2,65", true)]
    [InlineData(260, "2,60", false)]
    [InlineData(0, "0,00", false)]
    public void The_counted_change_is_green_only_when_it_is_the_change_due_exactly(int givenCents, string shown, bool exact)
    {
        monitor.SetOrderCost(D(7, 35));
        monitor.SetReceived(D(10, 0));
        monitor.SetGiving(new DollarValue(givenCents));

        // Assert.All passes on an empty collection, so reading the first text by index also proves
        // that there is at least one.
        Assert.Equal("$7,35", monitor.totalCostText[0].Text);
        Assert.All(monitor.totalCostText, t => Assert.Equal("$7,35", t.Text));
        Assert.Equal("10,00", monitor.receivedText!.Text);
        Assert.Equal("2,65", monitor.changeText!.Text);
        Assert.Equal(shown, monitor.givingText!.Text);
        Assert.Equal(exact ? monitor.greenTextColor : monitor.redTextColor, monitor.givingText.Color);
    }

    [Fact]
    public void The_change_counted_on_the_register_keypad_shows_on_the_monitor_as_it_is_counted()
    {
        // SetGiving is not called here: the text can change only because the keypad passes its
        // running total to the monitor.
        var keypad = scope.Scene.Resolve<Velmora.GUI.GuiController>().FindScreen<Velmora.GUI.BoxOfficeScreen>()!;
        monitor.SetOrderCost(D(7, 35));
        monitor.SetReceived(D(10, 0));

        // The clicks add up: 2,00 is red, then 50 and 15 cents bring the total to 2,65, which
        // equals 10,00 minus 7,35 and turns green.
        keypad.OnDollarClick(2);
        Assert.Equal("2,00", monitor.givingText!.Text);
        Assert.Equal(monitor.redTextColor, monitor.givingText.Color);
        keypad.OnCentsClick(50);
        keypad.OnCentsClick(15);
        Assert.Equal("2,65", monitor.givingText.Text);
        Assert.Equal(monitor.greenTextColor, monitor.givingText.Color);
        keypad.ResetChangeValue();
        Assert.Equal("0,00", monitor.givingText.Text);
    }

    [Fact]
    public void With_nothing_handed_over_the_counted_change_reads_a_dash_in_the_default_colour()
    {
        monitor.SetOrderCost(D(3, 0));
        // A default DollarValue is zero, so no money has been received. The 1,00 counted next must
        // then be hidden behind a dash and not judged red or green.
        monitor.SetReceived(default);
        monitor.SetGiving(D(1, 0));
        Assert.Equal("-", monitor.givingText!.Text);
        Assert.Equal(monitor.defaultTextColor, monitor.givingText.Color);
        Assert.Equal("-", monitor.changeText!.Text);
    }

    [Fact]
    public void The_monitor_is_a_tap_target_and_its_camera_spot_is_the_register_view()
    {
        var touch = monitor.GetComponent<TouchInteractive>()!;
        // The monitor's own reference must be the component on the same object, because the
        // collider and the layer checked below belong to that object.
        Assert.Same(monitor.touchInteractive, touch);
        Assert.NotNull(touch.Col);
        Assert.True(GameLayers.IsInteractive(monitor.GameObject.Layer));
        Assert.Equal("CameraFocus", monitor.FocusTransform.Name);
        Assert.NotNull(monitor.TutorFocus);
    }
}
