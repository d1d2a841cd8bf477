/// <summary>The two sections of the computer store.</summary>
public enum ComputerStoreSectionType
{
    Products = 0,
    Decorations = 1,
}
