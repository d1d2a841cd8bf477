using System.Globalization;
using Newtonsoft.Json;

namespace Velmora.Data
{
    /// <summary>
    /// The text form of a save section: indented JSON in which every object records its type, so that
    /// reading rebuilds the right class (a stack record and an item record in one list, say). Only the
    /// save's own types may be named. Enumeration values are numbers, enumeration-keyed maps use the
    /// member names as keys, money is {dollars, cents}. <see cref="SaveReader"/> reads it back.
    /// </summary>
    internal static class SaveJson
    {
        /// <summary>Every type whose record may appear in a saved section.</summary>
        internal static readonly Type[] SaveTypes =
        {
            typeof(DataController.CommonData),
            typeof(DataController.SettingsData),
            typeof(DataController.CurrencyData),
            typeof(DataController.LevelData),
            typeof(DataController.AnalyticsData),
            typeof(DataController.TutorialData),
            typeof(DataController.NotificationData),
            typeof(DataController.DailyBonusData),
            typeof(SerializedVector3),
            typeof(BoxInGameData),
            typeof(ItemsContainerInGameData),
            typeof(ItemInGameData),
            typeof(EmbeddableItemInGameData),
            typeof(ItemCountData),
            typeof(LevelEventInProcessData),
            typeof(DollarValue),
            typeof(Dictionary<CurrencyType, DollarValue>),
            typeof(Dictionary<BuyerPlaceType, bool[]>),
            typeof(Dictionary<ItemType, int>),
            typeof(Dictionary<ItemType, DollarValue>),
            typeof(Dictionary<RepeatingEventType, int>),
            typeof(Dictionary<SingleEventType, bool>),
            typeof(Dictionary<NotificationType, int>),
            typeof(List<int>),
            typeof(List<TutorialType>),
            typeof(List<BoxInGameData>),
            typeof(List<ItemsContainerInGameData>),
            typeof(List<ItemInGameData>),
            typeof(List<ItemCountData>),
            typeof(bool[]),
        };

        internal static readonly SaveTypeBinder Binder = new(SaveTypes);

        private static readonly JsonSerializerSettings settings = new()
        {
            Formatting = Formatting.Indented,
            TypeNameHandling = TypeNameHandling.Objects,
            TypeNameAssemblyFormatHandling = TypeNameAssemblyFormatHandling.Simple,
            SerializationBinder = Binder,
            ObjectCreationHandling = ObjectCreationHandling.Replace,
            MissingMemberHandling = MissingMemberHandling.Ignore,
            DateTimeZoneHandling = DateTimeZoneHandling.RoundtripKind,
            DateParseHandling = DateParseHandling.DateTime,
            Culture = CultureInfo.InvariantCulture,
            MaxDepth = 32,
        };

        internal static string Write(DataController.DataSection section) =>
            JsonConvert.SerializeObject(section, typeof(DataController.DataSection), settings);
    }
}
