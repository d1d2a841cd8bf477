using Engine;

/// <summary>The register: the order monitor (tap object, its collider enabled only while a tray is free), the screen's surface anchor, the camera spot during payment and the tutorial marker.</summary>
public sealed record RegisterParts(GameObject Monitor, Transform Screen, GameObject EmptyOrderTitle, Transform CameraFocus, Transform TutorFocus);
