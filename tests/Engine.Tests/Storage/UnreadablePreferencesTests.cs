using System.Net.Sockets;
using System.Runtime.Versioning;

namespace Engine.Tests.Storage;

/// <summary>
/// A preference file that exists but cannot be read is never written over: the store says so in one line
/// and the session plays on from an empty store, keeping its changes in memory only.
/// </summary>
public sealed class UnreadablePreferencesTests : EngineFixture
{
    private string FilePath => Path.Combine(DataDir, Preferences.FileName);

    private static void PlayASession()
    {
        DevLog.ClearRecent();
        Assert.Equal(5, Preferences.GetInt("coins", 5)); // nothing could be read
        Preferences.SetInt("coins", 7);
        Preferences.SetString("name", "Second Life");
        Preferences.Save();
        Application.RunQuitCallbacks();
        Assert.Equal(7, Preferences.GetInt("coins")); // the session keeps its own changes
    }

    private void AssertSaidOnceAndWroteNothing()
    {
        var line = Assert.Single(DevLog.Recent, e => e.Level != LogLevel.Info);
        Assert.StartsWith($"Preferences file {FilePath} exists but cannot be read (", line.Message);
        Assert.EndsWith("): it is kept as it is and not written this session", line.Message);
        Assert.Empty(Directory.GetFiles(DataDir, "*.tmp"));
        Assert.Empty(Directory.GetFiles(DataDir, Preferences.FileName + ".corrupt-*"));
    }

    [Fact]
    public void A_directory_in_place_of_the_file_is_left_alone()
    {
        Directory.CreateDirectory(FilePath);
        File.WriteAllText(Path.Combine(FilePath, "inside"), "kept");
        Preferences.Reload();

        PlayASession();

        Assert.Equal("kept", File.ReadAllText(Path.Combine(FilePath, "inside")));
        AssertSaidOnceAndWroteNothing();
    }

    [Fact]
    public void A_file_that_refuses_to_open_is_not_replaced()
    {
        // A socket stands for a file the system will not let the game open (as root, permissions cannot do it).
        Directory.CreateDirectory(DataDir);
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(FilePath));
        Preferences.Reload();

        PlayASession();

        Assert.True(File.Exists(FilePath));
        Assert.Throws<IOException>(() => File.ReadAllBytes(FilePath)); // still the same thing, not a new save
        AssertSaidOnceAndWroteNothing();
    }

    [ReadBlockingFact]
    [UnsupportedOSPlatform("windows")]
    public void A_file_without_read_permission_is_not_replaced()
    {
        Preferences.SetInt("coins", 1234);
        var saved = File.ReadAllBytes(FilePath);
        File.SetUnixFileMode(FilePath, UnixFileMode.None);
        Preferences.Reload();
        try
        {
            PlayASession();
        }
        finally
        {
            File.SetUnixFileMode(FilePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        Assert.Equal(saved, File.ReadAllBytes(FilePath));
        AssertSaidOnceAndWroteNothing();
    }
}

/// <summary>A test that needs file permissions to stop a read; skipped where they cannot (as root).</summary>
public sealed class ReadBlockingFactAttribute : FactAttribute
{
    public ReadBlockingFactAttribute()
    {
        if (OperatingSystem.IsWindows() || !PermissionsBlockReading())
            Skip = "File permissions do not stop this user reading a file (root); the unreadable file is tested through a directory and a socket in its place";
    }

    [UnsupportedOSPlatform("windows")]
    private static bool PermissionsBlockReading()
    {
        var probe = Path.GetTempFileName();
        try
        {
            File.SetUnixFileMode(probe, UnixFileMode.None);
            File.ReadAllBytes(probe);
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        finally
        {
            File.SetUnixFileMode(probe, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            File.Delete(probe);
        }
    }
}
