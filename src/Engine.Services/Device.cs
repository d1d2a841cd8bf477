using System.Net.NetworkInformation;

namespace Engine;

/// <summary>
/// Device services of the local platform: opening a web link, vibration, the system's memory and network
/// state. Links are accepted only as absolute http or https addresses and are handed to the opener the
/// host installs (the desktop opens the browser); without one they go nowhere. This machine has no
/// vibration motor, so a vibration does nothing.
/// </summary>
public static class Device
{
    private static Record R => EngineContext.Current.Slot<Record>();

    /// <summary>Opens a checked link outside the game; installed by the host.</summary>
    public static Action<Uri>? LinkOpener
    {
        get => R.LinkOpener;
        set => R.LinkOpener = value;
    }

    /// <summary>Opens a web page. Anything other than an absolute http(s) address is refused with a log line.</summary>
    public static bool OpenLink(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            DevLog.Warning($"Link refused: '{url}' is not a web address");
            return false;
        }
        try
        {
            R.LinkOpener?.Invoke(uri);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            DevLog.Warning($"Link could not be opened: {e.Message}");
        }
        return true;
    }

    /// <summary>Vibrates for the given time: nothing on this machine, which has no motor.</summary>
    public static void Vibrate(long milliseconds) { }

    /// <summary>The memory the process may use, in megabytes, as the runtime reports it.</summary>
    public static int SystemMemoryMegabytes => (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    /// <summary>True when any network interface is up.</summary>
    public static bool NetworkReachable
    {
        get
        {
            try { return NetworkInterface.GetIsNetworkAvailable(); }
            catch (NetworkInformationException) { return false; }
        }
    }

    /// <summary>The link opener of one engine run.</summary>
    private sealed class Record
    {
        internal Action<Uri>? LinkOpener;
    }
}
