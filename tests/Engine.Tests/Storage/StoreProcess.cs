using System.Diagnostics;

namespace Engine.Tests.Storage;

/// <summary>
/// The test assembly run as a process of its own on a data folder, so that tests can put a second
/// instance beside the test process or kill a writer at any moment. Modes:
/// "hold &lt;folder&gt;" stores one value, prints "ready" and keeps running until its input closes;
/// "write &lt;folder&gt;" prints "ready" and then replaces the stored values without end.
/// </summary>
public static class StoreProcess
{
    /// <summary>The value "write" stores: its number, a colon, and a length that the number decides.</summary>
    public static string Payload(int n) => $"{n}:{new string('x', 500 + n % 4000)}";

    public static int Main(string[] args)
    {
        DataFolder.Override(args[1]);
        switch (args[0])
        {
            case "hold":
                Preferences.SetString("owner", "first");
                Console.WriteLine("ready");
                Console.In.ReadToEnd();
                return 0;
            case "write":
                for (int n = 0; ; n++)
                {
                    Preferences.SetInt("counter", n);
                    Preferences.SetString("payload", Payload(n));
                    if (n == 0) Console.WriteLine("ready");
                }
            default:
                return 2;
        }
    }

    /// <summary>Starts the assembly in a mode on a folder and waits until it says it is ready.</summary>
    public static Process Start(string mode, string folder)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(typeof(StoreProcess).Assembly.Location);
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(folder);
        var process = Process.Start(start) ?? throw new InvalidOperationException("The store process did not start");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var ready = process.StandardOutput.ReadLineAsync();
        if (!ready.Wait(TimeSpan.FromSeconds(30)) || ready.Result != "ready")
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"The store process ({mode}) did not get ready: {(ready.IsCompleted ? ready.Result : "no answer")}");
        }
        return process;
    }

    /// <summary>Ends the process at once, as kill -9 does, and waits until it is gone.</summary>
    public static void Kill(Process process)
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }
}
