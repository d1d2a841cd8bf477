using Engine;

/// <summary>
/// A person built from primitives, standing on its root (feet at the origin, facing +Z): the pelvis that
/// carries the body, the shoulder and hip pivots with the knees, the right hand (where held things go) and
/// the anchor over the head.
/// </summary>
public sealed record FigureParts(
    GameObject Root,
    Transform Pelvis,
    Transform ShoulderLeft,
    Transform ShoulderRight,
    Transform HipLeft,
    Transform HipRight,
    Transform KneeLeft,
    Transform KneeRight,
    Transform Hand,
    Transform OverHead);
