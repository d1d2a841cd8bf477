using Engine;

/// <summary>The customer controller with the customer looks it picks from.</summary>
public static class BuyersControllerTemplate
{
    public static readonly Template Template = new("BuyersController", () =>
    {
        var root = new GameObject("BuyersController");
        root.AddComponent<BuyersController>().buyerVariants = BuyerTemplates.All;
        return root;
    });
}
