/// <summary>What the order monitor's screen shows: the order, or one of the payments (only cash is ever taken).</summary>
public enum MonitorStatus
{
    Order = 0,
    CardPayment = 1,
    CashPayment = 2,
}
