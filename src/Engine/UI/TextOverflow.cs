namespace Engine;

/// <summary>What happens to lines below the bottom of a text's rectangle.</summary>
public enum TextOverflow
{
    /// <summary>They are drawn anyway, past the rectangle.</summary>
    Overflow,

    /// <summary>Lines that do not fit are dropped (the first line always stays).</summary>
    Truncate,
}
