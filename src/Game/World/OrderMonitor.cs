using Engine;
using Velmora.Utility;
using World;

/// <summary>
/// The screen at the register. It shows the order of the customer at the head of the queue (the icon and
/// name of its first line) and, during a cash payment, the total, the cash handed over, the change due and
/// the change counted so far (green when it is exact). The restaurant switches it between accepting
/// orders and waiting for a free tray; a tap starts the payment.
/// </summary>
public class OrderMonitor : Component, ICameraFocusable
{
    internal TutorInWorldFocus? _tutorFocus;
    internal GameObject? _acceptOrderCanvas;
    internal GameObject? _cancelOrderCanvas;
    internal GameObject? emptyOrderTitle;
    internal OrderMonitorElement? slot;
    internal GameObject? orderScreen;
    internal GameObject? cardPaymentScreen;
    internal GameObject? cashPaymentScreen;
    internal TextMesh[] totalCostText = Array.Empty<TextMesh>();
    internal TextMesh? receivedText;
    internal TextMesh? changeText;
    internal TextMesh? givingText;
    internal Transform? cameraFocusPos;
    internal Color defaultTextColor = Color.White;
    internal Color greenTextColor = Color.Green;
    internal Color redTextColor = Color.Red;
    internal TouchInteractive? touchInteractive;
    private readonly ConfigHelper<ItemsConfig> itemsConfig = new();
    private DollarValue totalCost;
    private DollarValue received;
    private DollarValue change;
    private DollarValue currentGiving;
    private GameWorldInteraction? worldInteraction;
    private AllPrices? _allPrices;
    private Buyer? currentBuyer;
    private OrderData? currentOrderData;

    public TutorInWorldFocus? TutorFocus => _tutorFocus;

    /// <summary>Where the camera goes during a payment.</summary>
    public Transform FocusTransform => cameraFocusPos ?? Transform;

    /// <summary>The customer whose order is shown; none while the screen reads "no order".</summary>
    public Buyer? CurrentBuyer => currentBuyer != null && !currentBuyer.IsDestroyed ? currentBuyer : null;

    public OrderData? CurrentOrderData => currentOrderData;

    /// <summary>The sale prices, as injected (the register reads them itself).</summary>
    public AllPrices? AllPrices => _allPrices;

    [Inject]
    public void Construct(GameWorldInteraction worldInteraction, AllPrices allPrices)
    {
        this.worldInteraction = worldInteraction;
        _allPrices = allPrices;
    }

    protected override void Awake()
    {
        if (touchInteractive != null) touchInteractive.OnClickEvent += OnClick;
    }

    private void OnClick()
    {
        DevLog.Info("Order monitor tapped");
        worldInteraction?.OnMonitorClick(this);
    }

    /// <summary>Shows the customer's order by its first line (whatever the number of lines), with no money counted yet.</summary>
    public void SetOrder(Buyer buyer, OrderData orderData)
    {
        currentBuyer = buyer;
        currentOrderData = orderData;
        emptyOrderTitle?.SetActive(false);
        if (slot != null)
        {
            slot.GameObject.SetActive(true);
            var lines = orderData.Items;
            if (lines != null && lines.Length > 0)
            {
                var entry = itemsConfig.Get?.Item(lines[0].ItemType);
                slot.SetVisual(entry?.MainData.IconSprite, entry?.MainData.ItemName is { Length: > 0 } name ? name : lines[0].ItemType.ToString());
            }
            else
            {
                slot.SetVisual(null, string.Empty);
            }
        }
        SetReceived(default);
        SetGiving(default);
    }

    /// <summary>Back to the order screen reading "no order".</summary>
    public void ClearOrder()
    {
        SetStatus(MonitorStatus.Order);
        emptyOrderTitle?.SetActive(true);
        slot?.GameObject.SetActive(false);
        currentBuyer = null;
        currentOrderData = null;
    }

    /// <summary>True shows the accept canvas and hides the cancel canvas; false the reverse.</summary>
    public void SetActiveCanvas(bool value)
    {
        _acceptOrderCanvas?.SetActive(value);
        _cancelOrderCanvas?.SetActive(!value);
    }

    /// <summary>Shows the screen of the status alone; a value outside the enumeration leaves every screen hidden.</summary>
    public void SetStatus(MonitorStatus status)
    {
        orderScreen?.SetActive(status == MonitorStatus.Order);
        cardPaymentScreen?.SetActive(status == MonitorStatus.CardPayment);
        cashPaymentScreen?.SetActive(status == MonitorStatus.CashPayment);
    }

    /// <summary>Every total text shows the order's cost, with its dollar sign.</summary>
    public void SetOrderCost(DollarValue cost)
    {
        totalCost = cost;
        foreach (var text in totalCostText)
            if (text != null) text.Text = TextUtility.FormatPrice(cost, true);
    }

    /// <summary>The cash handed over and the change it leaves ("-" for both while nothing was handed over).</summary>
    public void SetReceived(DollarValue value)
    {
        received = value;
        bool handedOver = value > default(DollarValue);
        if (receivedText != null) receivedText.Text = handedOver ? TextUtility.FormatPrice(value, false) : "-";
        change = value.Dollars < totalCost.Dollars ? default : value - totalCost;
        if (changeText != null) changeText.Text = handedOver ? TextUtility.FormatPrice(change, false) : "-";
        Refresh();
    }

    /// <summary>The change counted out so far on the register's keypad.</summary>
    public void SetGiving(DollarValue value)
    {
        currentGiving = value;
        Refresh();
    }

    private void Refresh()
    {
        if (givingText == null) return;
        if (!(received > default(DollarValue)))
        {
            givingText.Text = "-";
            givingText.Color = defaultTextColor;
            return;
        }
        givingText.Text = TextUtility.FormatPrice(currentGiving, false);
        givingText.Color = currentGiving == change ? greenTextColor : redTextColor;
    }
}
