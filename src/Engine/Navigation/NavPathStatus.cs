namespace Engine;

/// <summary>How far an agent's path goes towards its destination.</summary>
public enum NavPathStatus
{
    /// <summary>The path ends at the destination (or at the walkable point nearest to it).</summary>
    Complete,
    /// <summary>The destination cannot be reached; the path ends at the reachable point nearest to it.</summary>
    Partial,
    /// <summary>No path: no baked surface, or the agent stands off it.</summary>
    Invalid,
}
