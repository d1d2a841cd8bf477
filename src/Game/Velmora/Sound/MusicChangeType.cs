namespace Velmora.Sound
{
    /// <summary>How a playing track is stopped: at once, by fading its volume out, or by pitch (keeps playing).</summary>
    public enum MusicChangeType
    {
        None = 0,
        Volume = 1,
        Pitch = 2,
    }
}
