using Engine;

namespace Velmora.Sound
{
    /// <summary>How one kind of sound effect plays: its clip, loudness, whether copies may overlap, and looping.</summary>
    public class SoundData
    {
        public AudioClip? clip;
        public SoundType type;
        public float volume = 1f;
        /// <summary>When off, playing the kind again restarts the live copy instead of adding one.</summary>
        public bool canMultiply;
        public bool loop;
    }
}
