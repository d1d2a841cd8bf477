/// <summary>Where an item cooks.</summary>
public enum CookStation
{
    Griddle,
    DeepFryer,
}
