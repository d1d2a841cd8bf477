using Engine;

/// <summary>The game's scopes in one engine: the process-wide one and that of the loaded scene "Game".</summary>
internal sealed class GameScopes
{
    public DiContainer? Project;
    public DiContainer? Scene;

    /// <summary>The scopes of the current engine.</summary>
    public static GameScopes Current => EngineContext.Current.Slot<GameScopes>();
}
