namespace Engine;

/// <summary>A programming error in the object graph: a type nobody bound, a cycle, a second binding.</summary>
public sealed class InjectionException : Exception
{
    public InjectionException(string message) : base(message) { }
    public InjectionException(string message, Exception inner) : base(message, inner) { }
}
