/// <summary>What fills a cup: the machine it is filled at, and the drink that machine pours into it (none where the tap decides).</summary>
public sealed record CupFill(Machine FilledAt, ItemType? Drink = null);
