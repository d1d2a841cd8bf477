/// <summary>Which containers the click rules let an item be put into.</summary>
public enum PutInto
{
    AnyContainer,
    /// <summary>Only the assembly area's containers.</summary>
    AssemblyContainers,
    /// <summary>The assembly area's containers and the raw-patty tray.</summary>
    AssemblyOrRawPattyContainers,
}
