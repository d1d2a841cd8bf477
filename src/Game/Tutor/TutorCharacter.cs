using Engine;

/// <summary>A tutorial character the camera could go to: its marker target and the camera's viewpoint.</summary>
public class TutorCharacter : Component, ICameraFocusable
{
    internal TutorInWorldFocus? tutorFocus;
    internal Transform? camPos;

    public TutorInWorldFocus? TutorFocus => tutorFocus;

    public Transform FocusTransform => camPos ?? Transform;
}
