using Engine;

/// <summary>Something the camera can go to: the player's head, the order monitor, the assembly board.</summary>
public interface ICameraFocusable
{
    /// <summary>Where the camera goes.</summary>
    Transform FocusTransform { get; }
}
