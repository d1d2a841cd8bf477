using Engine;

/// <summary>One on-screen marker of a tutorial step that points at an object in the world.</summary>
public class TutorPoint : Component
{
    private bool currentlyInFOV = true;

    public bool CurrentlyInFOV => currentlyInFOV;

    /// <summary>Stores whether the target counts as in view and shows or hides the marker accordingly.</summary>
    public void SetInFOV(bool value)
    {
        currentlyInFOV = value;
        GameObject.SetActive(value);
    }
}
