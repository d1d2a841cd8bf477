using Velmora.Utility;

namespace Game.Tests.Utility;

/// <summary>
/// Dummy elements for the type-keyed search: each sorts by its full type name, and every probe of
/// <see cref="CompareToType{TNeeded}"/> is counted.
/// </summary>
public abstract class TypeSortedEntry : IComparableType<TypeSortedEntry>
{
    public static int Probes;

    public int CompareToType<TNeeded>()
    {
        Probes++;
        return string.CompareOrdinal(GetType().FullName, typeof(TNeeded).FullName);
    }

    public sealed class EntryA : TypeSortedEntry { }
    public sealed class EntryB : TypeSortedEntry { }
    public sealed class EntryC : TypeSortedEntry { }
    public sealed class EntryD : TypeSortedEntry { }
    public sealed class EntryE : TypeSortedEntry { }
    public sealed class EntryF : TypeSortedEntry { }
}
