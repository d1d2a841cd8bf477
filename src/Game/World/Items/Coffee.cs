/// <summary>A coffee item; it adds nothing to <see cref="Item"/>.</summary>
public class Coffee : Item
{
}
