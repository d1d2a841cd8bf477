using Engine;

/// <summary>The soda machine's tap of a drink: the label under its tank and the colour of the tank's window.</summary>
public sealed record SodaTapLook(string Label, Color Window);
