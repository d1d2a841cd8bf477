using Engine;

namespace Velmora.Sound
{
    /// <summary>A music track the service created and frees once it has ended or been stopped.</summary>
    public class CreatedMusic : CreatedAudio<MusicType>
    {
        /// <summary>The pitch a track slides down to when it is stopped by pitch.</summary>
        public const float StoppedPitch = 0.3f;

        /// <summary>
        /// Stops the track and then runs <paramref name="end"/>, if given. <see cref="MusicChangeType.None"/>
        /// stops it at once; <see cref="MusicChangeType.Volume"/> fades it out over the service's change time;
        /// <see cref="MusicChangeType.Pitch"/> slows it down while it fades, like a record running down. A fade
        /// is a tween whose id is answered in <paramref name="transitionId"/> (-1 when the track stopped at once);
        /// killing that tween with completion stops the track and runs the end step straight away.
        /// </summary>
        public void Stop(MusicChangeType changeType, out int transitionId, Action? end)
        {
            transitionId = -1;
            void Final()
            {
                source.Volume = 0f;
                source.Stop();
                end?.Invoke();
            }

            float duration = SoundController.TimeMusicChange;
            switch (changeType)
            {
                case MusicChangeType.Volume:
                    transitionId = Tweens.Value(source.Volume, 0f, duration, v => source.Volume = v, source)
                        .SetEase(Ease.Linear).OnComplete(Final).Id;
                    break;
                case MusicChangeType.Pitch:
                    float volume = source.Volume, pitch = source.Pitch;
                    transitionId = Tweens.Value(0f, 1f, duration, t =>
                        {
                            source.Volume = Maths.Lerp(volume, 0f, t);
                            source.Pitch = Maths.Lerp(pitch, StoppedPitch, t);
                        }, source)
                        .SetEase(Ease.Linear).OnComplete(Final).Id;
                    break;
                default:
                    Final();
                    break;
            }
        }
    }
}
