using Engine;

/// <summary>One step of an installer's binding, by name: what it creates and binds into the scope it is given.</summary>
internal sealed record InstallStep(string Name, Action<DiContainer> Install)
{
    /// <summary>The steps in the order given, each named after its method.</summary>
    public static InstallStep[] InOrder(params Action<DiContainer>[] steps) => steps.Select(step => new InstallStep(step.Method.Name, step)).ToArray();
}
