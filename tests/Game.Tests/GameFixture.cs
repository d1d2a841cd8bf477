using Engine;

namespace Game.Tests;

/// <summary>
/// Gives each game test a fresh, isolated engine (see <see cref="HeadlessSession"/>) with the game's item
/// templates registered, as the game registers them at start, and the ads kit's platform scripted (see <see cref="AdsKitScript"/>).
/// </summary>
public abstract class GameFixture : IDisposable
{
    private readonly HeadlessSession session = new("game-tests");

    static GameFixture() => PoolRoom.Ensure();

    protected GameFixture()
    {
        AdsKitScript.Install();
        ItemTemplates.RegisterAll();
    }

    protected HeadlessHost Host => session.Host;
    protected string DataDir => session.DataDir;

    public virtual void Dispose()
    {
        session.Dispose();
        GC.SuppressFinalize(this);
    }
}
