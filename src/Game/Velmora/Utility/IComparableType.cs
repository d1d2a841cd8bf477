namespace Velmora.Utility
{
    /// <summary>
    /// An element that can tell where a type sorts against itself, so that an array of such elements kept
    /// in that order can be searched for the element of a wanted type (see <see cref="ArrayUtility"/>).
    /// </summary>
    public interface IComparableType<T>
    {
        /// <summary>Negative when this element sorts before the type <typeparamref name="TNeeded"/>.</summary>
        int CompareToType<TNeeded>();
    }
}
