/// <summary>The wallet's currencies. The name keys the saved balance map and may not change.</summary>
public enum CurrencyType
{
    Soft = 0,
}
