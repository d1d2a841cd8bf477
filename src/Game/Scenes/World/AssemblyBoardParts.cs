using Engine;

/// <summary>The assembly board: its object (tapped on the board), the slot the bottom ingredient rests in, the camera spot of the assembly view and its tutorial marker.</summary>
public sealed record AssemblyBoardParts(GameObject Root, Transform Slot, Transform CameraFocus, Transform TutorFocus);
