/// <summary>Lazy access to a configuration asset, named "Configs/" and the type's simple name (Configs/XpConfig).</summary>
public class ConfigHelper<T> where T : class
{
    private readonly ResourceHelper<T> resource;

    public ConfigHelper() => resource = new ResourceHelper<T>("Configs/" + typeof(T).Name);

    public string Path => resource.Path;

    public T? Get => resource.Get;
}
