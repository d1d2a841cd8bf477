namespace Velmora.Data
{
    public partial class DataController
    {
        /// <summary>The "Settings" section: the player's switches, all on by default.</summary>
        public class SettingsData : DataSection
        {
            public bool isMusicOn = true;
            public bool isSoundsOn = true;
            public bool isVibrationOn = true;
            public bool isNotificationsOn = true;

            public override DataSectionType SectionType => DataSectionType.Settings;
        }
    }
}
