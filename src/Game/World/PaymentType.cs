namespace World
{
    /// <summary>How a customer would pay.</summary>
    public enum PaymentType
    {
        DebitCard = 0,
        Cash = 1,
    }
}
