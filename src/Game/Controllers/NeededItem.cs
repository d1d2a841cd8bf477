/// <summary>
/// A node of the requirement tree that tells whether an item kind could be served from the live items.
/// The nodes carry data only; the order composer evaluates them by their class.
/// </summary>
public abstract class NeededItem
{
}
