namespace Velmora.Sound
{
    /// <summary>A sound effect the service created and frees once it has ended.</summary>
    public class CreatedSound : CreatedAudio<SoundType>
    {
        /// <summary>Plays the sound again from its start at the given pitch.</summary>
        public void Replay(float pitch)
        {
            source.Pitch = pitch;
            source.Stop();
            source.Play();
        }

        public void Stop() => source.Stop();
    }
}
