using System.Globalization;
using Engine;

/// <summary>A stopwatch that writes how long a piece of work took to the developer log.</summary>
public class WorkSpeedRecorder
{
    private DateTime startTime;
    private string workName = string.Empty;

    public WorkSpeedRecorder() { }

    /// <summary>Starts recording the named work at once.</summary>
    public WorkSpeedRecorder(string workName) => StartRecord(workName);

    public void StartRecord(string workName)
    {
        this.workName = workName;
        startTime = WallClock.Now;
    }

    /// <summary>Writes "{name} speed: {elapsed}ms" with the elapsed total milliseconds.</summary>
    public void StopRecord()
    {
        double elapsed = (WallClock.Now - startTime).TotalMilliseconds;
        DevLog.Info(string.Format(CultureInfo.InvariantCulture, "{0} speed: {1}ms", workName, elapsed));
    }
}
