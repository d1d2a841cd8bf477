namespace WorkersContent
{
    /// <summary>The cleaner's hire and dismiss widget.</summary>
    public class CleanerUI : WorkerUI
    {
    }
}
