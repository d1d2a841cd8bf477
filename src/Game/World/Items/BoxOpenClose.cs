using System.Numerics;
using Engine;

/// <summary>A supply box with a lid: opening turns the lid parts open and shows the item places; closing reverses it. The contents never change.</summary>
public class BoxOpenClose : Box
{
    public const float CloseAngle = 0f;
    public const float OpenAngle = 200f;

    internal Transform[] openRotators = Array.Empty<Transform>();
    private bool isOpen;

    public bool IsOpen => isOpen;

    public void Open()
    {
        if (isOpen) return;
        isOpen = true;
        TurnLid(OpenAngle);
        splitter.GameObject.SetActive(true);
    }

    public void Close()
    {
        if (!isOpen) return;
        isOpen = false;
        TurnLid(CloseAngle);
        splitter.GameObject.SetActive(false);
    }

    /// <summary>Sets every lid part's local angle about z, keeping its x and y angles.</summary>
    private void TurnLid(float angle)
    {
        foreach (var rotator in openRotators)
        {
            var angles = rotator.LocalEulerAngles;
            rotator.LocalEulerAngles = new Vector3(angles.X, angles.Y, angle);
        }
    }
}
