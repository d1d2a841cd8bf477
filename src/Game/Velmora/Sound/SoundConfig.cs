namespace Velmora.Sound
{
    /// <summary>The sound effects and music tracks, the sweep interval and the fade time of a track change.</summary>
    public class SoundConfig
    {
        public List<SoundData> soundDatas = new();
        public List<MusicData> musicDatas = new();
        /// <summary>Seconds between two sweeps of finished sounds and tracks.</summary>
        public float timeClear = 1f;
        /// <summary>Seconds a track takes to fade out when it is stopped by volume.</summary>
        public float timeMusicChange = 1f;

        /// <summary>The first entry of the kind, or null.</summary>
        public SoundData? GetData(SoundType type)
        {
            for (int i = 0; i < soundDatas.Count; i++)
                if (soundDatas[i] != null && soundDatas[i].type == type) return soundDatas[i];
            return null;
        }

        /// <summary>The first entry of the track, or null.</summary>
        public MusicData? GetData(MusicType type)
        {
            for (int i = 0; i < musicDatas.Count; i++)
                if (musicDatas[i] != null && musicDatas[i].type == type) return musicDatas[i];
            return null;
        }
    }
}
