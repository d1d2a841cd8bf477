namespace Engine;

/// <summary>Marks a class's injection method; the container calls it with resolved arguments.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class InjectAttribute : Attribute { }
