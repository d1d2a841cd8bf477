using Engine;

namespace Velmora.Sound
{
    /// <summary>
    /// What the sound service keeps of one sound object it created: the audio source, the kind it plays and
    /// the volume it started with.
    /// </summary>
    public abstract class CreatedAudio<TKind> : Component where TKind : struct, Enum
    {
        protected AudioSource source = null!;
        protected TKind type;
        /// <summary>The source's volume when the sound started.</summary>
        protected float originalVolume;

        public TKind Type => type;

        /// <summary>True while the source plays (false once its object is destroyed).</summary>
        public bool IsPlaying => source != null && !source.IsDestroyed && source.IsPlaying;

        /// <summary>Records the source and the kind; the source's present volume is kept as the original.</summary>
        public void Init(AudioSource source, TKind type)
        {
            this.source = source;
            this.type = type;
            originalVolume = source.Volume;
        }

        /// <summary>Destroys the sound's object (at the end of the frame).</summary>
        public void Destroy() => GameObject.Destroy(source != null ? source.GameObject : GameObject);
    }
}
