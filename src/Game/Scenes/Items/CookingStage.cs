/// <summary>
/// A cooking stage of an item kind: the station it cooks on, the kind it turns into when its time is up (none
/// for a final stage, which stays as it is) and, on the griddle, its label's title (rich text).
/// </summary>
public sealed record CookingStage(CookStation Station, ItemType? Next, string? Title = null);
