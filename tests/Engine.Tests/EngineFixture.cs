namespace Engine.Tests;

/// <summary>Gives each engine test a fresh, isolated engine (see <see cref="HeadlessSession"/>) whose ads kit's platform is scripted (see <see cref="AdsKitScript"/>).</summary>
public abstract class EngineFixture : IDisposable
{
    private readonly HeadlessSession session = new("engine-tests");

    static EngineFixture() => PoolRoom.Ensure();

    protected EngineFixture() => AdsKitScript.Install();

    protected HeadlessHost Host => session.Host;
    protected string DataDir => session.DataDir;

    public virtual void Dispose()
    {
        session.Dispose();
        GC.SuppressFinalize(this);
    }
}
