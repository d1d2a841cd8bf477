using Engine;

/// <summary>The deep fryer: its object (machine layer, tapped on the oil), its two basket places and its coming-soon plate.</summary>
public sealed record DeepFryerParts(GameObject Root, Transform[] Places, GameObject SoonSign);
