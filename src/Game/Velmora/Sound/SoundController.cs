using System.Collections;
using Engine;

namespace Velmora.Sound
{
    /// <summary>
    /// Plays the sound effects and the one music track. Every effect gets an object and an audio source of its
    /// own under the service, except a kind that may not overlap, whose live copy restarts instead. A sweep on
    /// game time frees finished effects and tracks; when it frees the track that was started last, it raises
    /// <see cref="OnClearCurrenMusicEvent"/> so that another track can follow. Two checks handed in through
    /// <see cref="Init"/> say, at every play, whether sounds and music are allowed. The synthesised clips are
    /// registered before the configuration, which names them, is first read.
    /// </summary>
    public class SoundController : Component
    {
        private const int NoTransition = -1;

        private readonly ResourceHelper<SoundConfig> soundConfig = new("Configs/SoundConfig");
        private readonly List<CreatedSound> createdSounds = new();
        private readonly List<CreatedMusic> createdMusics = new();
        private CreatedMusic? currentMusic;
        private float _timeClear = 1f;
        private int currentMusicTransitionID = NoTransition;
        private MusicType previousMusicType;
        private CheckAbilityDelegate? canUseSounds;
        private CheckAbilityDelegate? canUseMusic;
        private bool clipsRegistered;

        /// <summary>Raised once for every track the sweep frees while it is still the track started last.</summary>
        public event Action? OnClearCurrenMusicEvent;

        /// <summary>The track started last (it may have ended or been freed since).</summary>
        public CreatedMusic? CurrentMusic => currentMusic;

        /// <summary>Seconds a track takes to fade out when stopped by volume or pitch.</summary>
        public static float TimeMusicChange => EngineContext.Current.Slot<MusicTiming>().Fade;

        /// <summary>The track asked for when a track last started at once.</summary>
        public MusicType PreviousMusicType => previousMusicType;

        /// <summary>The live effects, oldest first.</summary>
        public IReadOnlyList<CreatedSound> CreatedSounds => createdSounds;

        /// <summary>The live tracks, oldest first.</summary>
        public IReadOnlyList<CreatedMusic> CreatedMusics => createdMusics;

        /// <summary>Takes the checks asked before every effect and every track. Until they are given, everything may play.</summary>
        public void Init(CheckAbilityDelegate canUseSounds, CheckAbilityDelegate canUseMusic)
        {
            this.canUseSounds = canUseSounds;
            this.canUseMusic = canUseMusic;
        }

        protected override void Start()
        {
            var config = Config;
            if (config != null)
            {
                _timeClear = Checked(config.timeClear, nameof(config.timeClear), _timeClear);
                var timing = EngineContext.Current.Slot<MusicTiming>();
                timing.Fade = Checked(config.timeMusicChange, nameof(config.timeMusicChange), timing.Fade);
            }
            StartRoutine(ClearRoutine());
        }

        // ---- effects -----------------------------------------------------------------------------------

        /// <summary>
        /// Plays an effect at the pitch. A kind that may not overlap restarts its live copy and answers null;
        /// otherwise the new effect is answered. Nothing plays (null) when sounds are off or the kind has no clip.
        /// </summary>
        public CreatedSound? Play(SoundType type, float pitch = 1f)
        {
            if (canUseSounds != null && !canUseSounds()) return null;
            var data = Config?.GetData(type);
            if (data?.clip == null) return null;

            if (!data.canMultiply)
            {
                for (int i = 0; i < createdSounds.Count; i++)
                {
                    if (createdSounds[i].Type != type) continue;
                    createdSounds[i].Replay(pitch);
                    return null;
                }
            }

            var source = NewSource(type.ToString(), data.clip, data.volume, data.loop, music: false);
            source.Pitch = pitch;
            source.Play();
            var created = source.GameObject.AddComponent<CreatedSound>();
            created.Init(source, type);
            createdSounds.Add(created);
            return created;
        }

        /// <summary>Stops every live effect of the kind; the sweep frees them.</summary>
        public void Stop(SoundType type)
        {
            for (int i = 0; i < createdSounds.Count; i++)
                if (createdSounds[i].Type == type) createdSounds[i].Stop();
        }

        // ---- music -------------------------------------------------------------------------------------

        /// <summary>
        /// Plays a track. A pending fade completes at once first. If the track is already playing nothing
        /// changes; if another plays, it is stopped by <paramref name="changeType"/> and the new one starts
        /// when it has stopped; otherwise the new one starts now. <paramref name="startChangeType"/> is not used.
        /// </summary>
        public void Play(MusicType type, MusicChangeType changeType, MusicChangeType startChangeType)
        {
            if (canUseMusic != null && !canUseMusic()) return;
            var data = Config?.GetData(type);
            if (data?.clip == null) return;

            void StartTrack()
            {
                var source = NewSource(type.ToString(), data.clip, data.volume, data.loop, music: true);
                source.Play();
                var created = source.GameObject.AddComponent<CreatedMusic>();
                created.Init(source, type);
                createdMusics.Add(created);
                currentMusic = created;
                currentMusicTransitionID = NoTransition;
            }

            if (currentMusicTransitionID != NoTransition)
            {
                Tweens.Kill(currentMusicTransitionID, complete: true);
                currentMusicTransitionID = NoTransition;
            }

            for (int i = 0; i < createdMusics.Count; i++)
                if (createdMusics[i].Type == type && createdMusics[i].IsPlaying) return;

            for (int i = 0; i < createdMusics.Count; i++)
            {
                if (!createdMusics[i].IsPlaying) continue;
                createdMusics[i].Stop(changeType, out currentMusicTransitionID, StartTrack);
                return;
            }

            StartTrack();
            previousMusicType = type;
        }

        /// <summary>Stops the current track, if any, without starting another.</summary>
        public void StopMusic(MusicChangeType changeType)
        {
            if (currentMusic == null || currentMusic.IsDestroyed) return;
            currentMusic.Stop(changeType, out currentMusicTransitionID, null);
        }

        /// <summary>Stops every live track of the kind.</summary>
        public void Stop(MusicType type, MusicChangeType changeType)
        {
            for (int i = 0; i < createdMusics.Count; i++)
                if (createdMusics[i].Type == type) createdMusics[i].Stop(changeType, out currentMusicTransitionID, null);
        }

        /// <summary>The configuration of the track, or null.</summary>
        public MusicData? GetMusicData(MusicType type) => Config?.GetData(type);

        // ---- the sweep ---------------------------------------------------------------------------------

        private IEnumerator ClearRoutine()
        {
            var wait = new WaitSeconds(_timeClear);
            while (GameObject.ActiveInHierarchy)
            {
                yield return wait;
                Clear();
            }
        }

        /// <summary>Frees the effects and tracks that no longer play.</summary>
        private void Clear()
        {
            for (int i = createdSounds.Count - 1; i >= 0; i--)
            {
                if (createdSounds[i].IsPlaying) continue;
                createdSounds[i].Destroy();
                createdSounds.RemoveAt(i);
            }

            // Only the tracks present now: a track started by a listener waits for the next sweep.
            int count = createdMusics.Count;
            for (int i = 0, seen = 0; seen < count; seen++)
            {
                var music = createdMusics[i];
                if (music.IsPlaying)
                {
                    i++;
                    continue;
                }
                music.Destroy();
                createdMusics.RemoveAt(i);
                if (ReferenceEquals(music, currentMusic)) OnClearCurrenMusicEvent?.Invoke();
            }
        }

        // ---- helpers -----------------------------------------------------------------------------------

        /// <summary>The sound configuration, read once the clips it names are registered.</summary>
        private SoundConfig? Config
        {
            get
            {
                if (!clipsRegistered)
                {
                    SoundLibrary.RegisterAll();
                    clipsRegistered = true;
                }
                return soundConfig.Get;
            }
        }

        private AudioSource NewSource(string name, AudioClip clip, float volume, bool loop, bool music)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(Transform, keepWorld: false);
            var source = go.AddComponent<AudioSource>();
            source.IsMusic = music;
            source.Clip = clip;
            source.Volume = volume;
            source.Loop = loop;
            return source;
        }

        private static float Checked(float seconds, string field, float fallback)
        {
            if (float.IsFinite(seconds) && seconds >= 0f) return seconds;
            DevLog.Error($"Sound configuration: {field} is {seconds}, it must be zero or more seconds; {fallback} is used");
            return fallback;
        }

        /// <summary>The fade of the engine's tracks, read from the sound configuration when the service starts.</summary>
        private sealed class MusicTiming
        {
            internal float Fade = 1f;
        }
    }
}
