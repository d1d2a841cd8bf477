using Engine;

/// <summary>The target of an animation's end event: switches its own object off.</summary>
public class DisableOnAnimationEnd : Component
{
    public void DisableObject() => GameObject.SetActive(false);
}
