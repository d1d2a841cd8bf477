/*
 * Identifies a music track, the key by which SoundConfig finds its MusicData.
 */
namespace Velmora.Sound
{
    /// <summary>The music tracks.</summary>
    public enum MusicType
    {
        Theme_0 = 0,
        Theme_1 = 1,
        Theme_2 = 2,
        Theme_3 = 3,
        Theme_4 = 4,
        Theme_5 = 5,
    }
}
