namespace Engine;

/// <summary>The size of the current engine's drawing area in pixels, as its host last reported it.</summary>
public static class Screen
{
    public static int Width => EngineContext.Current.ScreenWidth;
    public static int Height => EngineContext.Current.ScreenHeight;

    public static void SetSize(int width, int height)
    {
        var context = EngineContext.Current;
        context.ScreenWidth = Math.Max(1, width);
        context.ScreenHeight = Math.Max(1, height);
    }
}
