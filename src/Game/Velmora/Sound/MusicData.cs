using Engine;

namespace Velmora.Sound
{
    /// <summary>How one music track plays: its clip, loudness and looping; the name is a label for the editor.</summary>
    public class MusicData
    {
        public AudioClip? clip;
        public MusicType type;
        public float volume = 1f;
        public bool loop = true;
        public string name = "";
    }
}
