using Engine;

/// <summary>
/// Lazy access to a named asset: the first <see cref="Get"/> loads it, every call answers the same object.
/// A missing asset is kept as nothing and not looked for again.
/// </summary>
public class ResourceHelper<T> where T : class
{
    private readonly string path;
    private bool loaded;
    private T? element;

    public ResourceHelper(string path) => this.path = path;

    public string Path => path;

    public T? Get
    {
        get
        {
            if (!loaded)
            {
                element = Assets.Load<T>(path);
                loaded = true;
            }
            return element;
        }
    }
}
