using Engine;

/// <summary>One step of an installer's binding, by name: what it creates and binds into the scope it is given.</summary>
internal sealed record InstallStep(string Name, Action<DiContainer> Install);
