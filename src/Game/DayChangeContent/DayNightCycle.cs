using DayChangeContent.Counters;
using Engine;
using Velmora.Data;

namespace DayChangeContent
{
    /// <summary>
    /// The working day's clock, 09:00 to 22:00 over <see cref="dayDuration"/> seconds of game time (a pausing screen
    /// stops it). It runs only once it has been opened for the day, and meanwhile blends the sky, the ambient light
    /// and the sun from the day look to the night look, shows the time in the top bar, opens the customer gate
    /// before 21:00 and closes it from then, and announces the night lamps from 18:00. At 22:00 it announces the end
    /// of the day and stands still. Where the day stands is kept in <see cref="SavedValues.IsDay"/> and <see cref="SavedValues.TimeOfDay"/>.
    /// </summary>
    public class DayNightCycle : Component
    {
        public const int START_HOUR = 9;
        public const int END_HOUR = 22;

        /// <summary>From this hour customer cars are no longer called.</summary>
        private const int LastCallHour = 21;

        /// <summary>From this hour the night lamps burn.</summary>
        private const int NightLightingHour = 18;

        /// <summary>The sky the clock colours: the scene's sky when the template names none.</summary>
        internal Sky? skyboxMaterial;

        internal float dayDuration = 660f;

        /// <summary>How long the way back from night to morning would take; the next day starts from the report instead.</summary>
        internal float _nightDuration = 30f;
        internal Color dayColor;
        internal Color nightColor;
        internal Color _dayAmbientColor;
        internal Color _nightAmbientColor;
        internal Color _dayEquatorColor;
        internal Color _nightEquatorColor;
        internal Color _dayLightColor;
        internal Color _nightLightColor;

        // The sky's horizon and the ambient light from below follow the day too, so the night reads as night all round.
        internal Color _dayHorizonColor;
        internal Color _nightHorizonColor;
        internal Color _dayGroundColor;
        internal Color _nightGroundColor;

        internal BuyersCounter? _buyersCounter;
        private Text? _timeText;
        internal float minExposure = 0.5f;
        internal float maxExposure = 1.65f;
        internal float timeOfDay;
        internal bool _isDay;
        internal bool _isNight;
        internal Light? sceneLight;

        /// <summary>A day report has started a new day in this run.</summary>
        internal bool _isStatisticDayOpened;

        /// <summary>The scene's ambient light, taken when the clock first runs.</summary>
        internal Light? _ambientLight;

        internal bool _isOpen;

        // The clock text shown last, so the label is only rewritten when the minute changes.
        private int _shownHours = -1;
        private int _shownMinutes = -1;

        /// <summary>The clock reached 22:00 (or the game started after a finished day).</summary>
        public event Action? DayOverCompleted;

        /// <summary>A new day is to begin.</summary>
        public event Action? NewDayStarted;

        /// <summary>With every clock update: true from 18:00.</summary>
        public event Action<bool>? SetNightLighting;

        public void InitTimeText(Text? text) => _timeText = text;

        public void SetOpenValue(bool value) => _isOpen = value;

        /// <summary>The report starts the next day: the clock goes back to 09:00 and the new day is announced.</summary>
        public void StartNewDay()
        {
            _isStatisticDayOpened = true;
            _isDay = false;
            _isNight = true;
            timeOfDay = 0f;
            NewDayStarted?.Invoke();
        }

        /// <summary>The day runs again from 09:00 with the day look.</summary>
        public void ResetDay()
        {
            _isDay = true;
            _isNight = false;
            SetDayTime();
            SaveState();
        }

        /// <summary>The 09:00 look and clock, which also opens the customer gate and puts the lamps out.</summary>
        public void SetDayTime()
        {
            ApplyLook(dayColor, maxExposure, _dayAmbientColor, _dayEquatorColor, _dayLightColor, _dayHorizonColor, _dayGroundColor);
            UpdateTimeText(START_HOUR, END_HOUR, 0f);
        }

        /// <summary>The 22:00 look; the clock text is left as it is.</summary>
        public void SetNightTime() =>
            ApplyLook(nightColor, minExposure, _nightAmbientColor, _nightEquatorColor, _nightLightColor, _nightHorizonColor, _nightGroundColor);

        /// <summary>
        /// Shows the time of the fraction <paramref name="t"/> of the day between the two hours, opens the customer gate
        /// before 21:00 and closes it from then, and announces whether the night lamps burn. Nothing without a label.
        /// </summary>
        public void UpdateTimeText(int startHour, int endHour, float t)
        {
            if (_timeText == null) return;
            float value = startHour + (endHour - startHour) * Math.Clamp(t, 0f, 1f);
            int hours = (int)MathF.Floor(value);
            int minutes = (int)MathF.Floor((value - hours) * 60f);
            if (hours != _shownHours || minutes != _shownMinutes)
            {
                _shownHours = hours;
                _shownMinutes = minutes;
                _timeText.Value = string.Format("{0:00}:{1:00}", hours, minutes);
            }
            _buyersCounter?.SetAllowedSpawnBuyers(hours < LastCallHour);
            SetNightLighting?.Invoke(hours >= NightLightingHour);
        }

        /// <summary>Blends the sky, the ambient light and the sun between two looks at the fraction <paramref name="t"/> (0..1).</summary>
        public void UpdateSkyboxColor(Color tintFrom, Color tintTo, float t, float exposureFrom, float exposureTo, Color ambientFrom,
            Color ambientTo, Color equatorFrom, Color equatorTo, Color lightFrom, Color lightTo, Color horizonFrom, Color horizonTo,
            Color groundFrom, Color groundTo)
        {
            t = Math.Clamp(t, 0f, 1f);
            ApplyLook(Color.Lerp(tintFrom, tintTo, t), exposureFrom + (exposureTo - exposureFrom) * t, Color.Lerp(ambientFrom, ambientTo, t),
                Color.Lerp(equatorFrom, equatorTo, t), Color.Lerp(lightFrom, lightTo, t), Color.Lerp(horizonFrom, horizonTo, t),
                Color.Lerp(groundFrom, groundTo, t));
        }

        /// <summary>Moves the day on by the frame's game time; at 22:00 the end of the day is announced and the clock stops there.</summary>
        private void UpdateDayCycle(float duration)
        {
            timeOfDay += Time.DeltaTime / duration;
            if (timeOfDay < 1f) return;
            DayOverCompleted?.Invoke();
            _isDay = false;
            SaveState();
        }

        protected override void Update()
        {
            if (!_isOpen || !_isDay) return;
            UpdateDayCycle(dayDuration);
            BlendDayToNight(timeOfDay);
            UpdateTimeText(START_HOUR, END_HOUR, timeOfDay);
        }

        protected override void Start()
        {
            _isDay = SavedValues.IsDay.Get() == 1;
            _isNight = !_isDay;
            DevLog.Info($"Day clock: {(_isDay ? "the day runs" : "the day is over")}");
            timeOfDay = SavedValues.TimeOfDay.Get();
            skyboxMaterial ??= Sky.Current;
            _ambientLight ??= SceneAmbientLight();
            sceneLight = GameObject.Find("Light")?.GetComponent<Light>();
            if (sceneLight == null) DevLog.Error("SceneLight not found in the scene.");
            if (_isDay)
            {
                UpdateTimeText(START_HOUR, END_HOUR, timeOfDay);
                BlendDayToNight(timeOfDay);
                return;
            }
            DayOverCompleted?.Invoke();
            SetNightTime();
            UpdateTimeText(START_HOUR, END_HOUR, timeOfDay);
        }

        protected override void OnApplicationQuit()
        {
            DevLog.Info("Day clock: saving where the day stands");
            SaveState();
        }

        /// <summary>
        /// Writes where the day stands and flushes the store: at quit, and also when the day ends and when the next
        /// begins, so that a process killed in between cannot bring an ended day back or end a started one again.
        /// </summary>
        private void SaveState()
        {
            SavedValues.IsDay.Set(_isDay ? 1 : 0);
            SavedValues.TimeOfDay.Set(timeOfDay);
            Preferences.Save();
        }

        private void BlendDayToNight(float t) =>
            UpdateSkyboxColor(dayColor, nightColor, t, maxExposure, minExposure, _dayAmbientColor, _nightAmbientColor, _dayEquatorColor,
                _nightEquatorColor, _dayLightColor, _nightLightColor, _dayHorizonColor, _nightHorizonColor, _dayGroundColor, _nightGroundColor);

        private void ApplyLook(Color tint, float exposure, Color ambient, Color equator, Color light, Color horizon, Color ground)
        {
            if (skyboxMaterial != null)
            {
                skyboxMaterial.Tint = tint;
                skyboxMaterial.HorizonColor = horizon;
                skyboxMaterial.Exposure = exposure;
            }
            if (_ambientLight != null)
            {
                _ambientLight.Color = ambient;
                _ambientLight.EquatorColor = equator;
                _ambientLight.GroundColor = ground;
            }
            if (sceneLight != null) sceneLight.Color = light;
        }

        private static Light? SceneAmbientLight()
        {
            foreach (var light in Runtime.FindAll<Light>(includeInactive: false))
                if (light.Kind == LightKind.Ambient) return light;
            return null;
        }
    }
}
