using System.Numerics;
using Engine;

/// <summary>Wall helpers for a <see cref="Shell"/>: walls along X or Z, windows with sill, head and glass, and openings.</summary>
public static class ShellWalls
{
    public const float T = RestaurantLayout.WallThickness;
    public const float H = RestaurantLayout.WallHeight;
    public const float SillHeight = 0.8f;
    public const float WindowTop = 2.6f;

    /// <summary>A full wall along X on the line z, from x0 to x1 (height from y0 to y1).</summary>
    public static void AlongX(Shell s, float z, float x0, float x1, Color c, float y0 = 0f, float y1 = H) =>
        s.Solid(new Vector3(x0, y0, z - T * 0.5f), new Vector3(x1, y1, z + T * 0.5f), c);

    /// <summary>A full wall along Z on the line x, from z0 to z1.</summary>
    public static void AlongZ(Shell s, float x, float z0, float z1, Color c, float y0 = 0f, float y1 = H) =>
        s.Solid(new Vector3(x - T * 0.5f, y0, z0), new Vector3(x + T * 0.5f, y1, z1), c);

    /// <summary>A window in a wall along X: sill, head, glass and mullions about every two metres.</summary>
    public static void WindowX(Shell s, float z, float x0, float x1, Color c)
    {
        AlongX(s, z, x0, x1, c, 0f, SillHeight);
        AlongX(s, z, x0, x1, c, WindowTop, H);
        s.Glass(new Vector3(x0, SillHeight, z - 0.02f), new Vector3(x1, WindowTop, z + 0.02f));
        s.Trim(new Vector3(x0, SillHeight, z - T * 0.5f - 0.02f), new Vector3(x1, SillHeight + 0.05f, z + T * 0.5f + 0.02f), WorldPalette.Frame);
        int panes = Math.Max(1, (int)MathF.Round((x1 - x0) / 2f));
        for (int i = 1; i < panes; i++)
        {
            float x = x0 + (x1 - x0) * i / panes;
            s.Trim(new Vector3(x - 0.04f, SillHeight, z - 0.04f), new Vector3(x + 0.04f, WindowTop, z + 0.04f), WorldPalette.Frame);
        }
    }

    /// <summary>An opening in a wall along X: only the wall above it, from its height to the top.</summary>
    public static void OpeningX(Shell s, float z, float x0, float x1, float height, Color c)
    {
        AlongX(s, z, x0, x1, c, height, H);
        s.Trim(new Vector3(x0, height - 0.06f, z - T * 0.5f - 0.02f), new Vector3(x1, height, z + T * 0.5f + 0.02f), WorldPalette.Frame);
    }

    /// <summary>An opening in a wall along Z.</summary>
    public static void OpeningZ(Shell s, float x, float z0, float z1, float height, Color c)
    {
        AlongZ(s, x, z0, z1, c, height, H);
        s.Trim(new Vector3(x - T * 0.5f - 0.02f, height - 0.06f, z0), new Vector3(x + T * 0.5f + 0.02f, height, z1), WorldPalette.Frame);
    }

    /// <summary>A ceiling with the roof over it, covering min..max in X and Z.</summary>
    public static void Roof(Shell s, Vector2 min, Vector2 max)
    {
        s.Ceiling(new Vector3(min.X, H, min.Y), new Vector3(max.X, H + 0.1f, max.Y), WorldPalette.Ceiling);
        s.Trim(new Vector3(min.X - 0.1f, H + 0.1f, min.Y - 0.1f), new Vector3(max.X + 0.1f, H + 0.25f, max.Y + 0.1f), WorldPalette.Roof);
    }
}
