namespace Game.Desktop.Tests;

/// <summary>A table of cases that needs an X display; skipped (with the reason shown) when DISPLAY is not set.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!DisplayFactAttribute.HasDisplay)
            Skip = DisplayFactAttribute.NoDisplay;
    }
}
