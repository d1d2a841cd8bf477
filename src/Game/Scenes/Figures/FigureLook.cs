using Engine;

/// <summary>The colours of one figure.</summary>
public readonly record struct FigureLook(Color Skin, Color Shirt, Color Trousers, Color Hair, Color Shoes);
