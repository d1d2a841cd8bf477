using Engine;

/// <summary>
/// A tappable item container: its object (where the container's behaviour goes, on the container's
/// layer, with its tap collider), its slot anchors in placement order and its tutorial marker.
/// </summary>
public sealed record ContainerParts(GameObject Handler, Transform[] Slots, Transform TutorFocus);
