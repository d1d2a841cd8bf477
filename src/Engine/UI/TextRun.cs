namespace Engine;

/// <summary>
/// A piece of one line drawn in one style: characters [Start, Start + Length) of the layout's characters,
/// placed with its top-left corner at (X, Y) in the text element's space.
/// Without its own colour (<see cref="HasColor"/> false) it takes the text's colour when drawn.
/// </summary>
public readonly record struct TextRun(int Start, int Length, float X, float Y, float Width, bool HasColor, Color Color, bool Bold, int Line);
