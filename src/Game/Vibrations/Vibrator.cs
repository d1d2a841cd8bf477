using Engine;

/// <summary>The bridge to the device's vibration motor.</summary>
public static class Vibrator
{
    /// <summary>Always true: the device service answers on every platform this game runs on.</summary>
    public static bool IsAndroid => true;

    public static void Vibrate(long milliseconds) => Device.Vibrate(milliseconds);
}
