using Engine;
using Velmora.Utility;

namespace Velmora.Data
{
    /// <summary>
    /// A local date and time kept as text under its own key (see <see cref="StoredDate"/>). A text that does
    /// not read as a date counts as none; a date later than play could have written it (more than
    /// <see cref="SavedValues.MaxAhead"/> past now, so never reached) counts as now.
    /// </summary>
    public sealed class SavedDate : SavedText
    {
        public SavedDate(string key, string owner) : base(key, owner) { }

        /// <summary>The stored date; false when none is stored or it does not read.</summary>
        public bool TryGet(out DateTime time) => Read(Get(), out time);

        /// <summary>
        /// The date of a text read from this key (for callers that keep the text to read it once): false when
        /// it is empty or does not read (with the error line), else the date, brought back to now (with a line)
        /// when it lies further ahead than play can reach.
        /// </summary>
        public bool Read(string text, out DateTime time)
        {
            time = default;
            if (text.Length == 0) return false;
            if (!StoredDate.TryRead(text, out time))
            {
                DevLog.Error("Не удалось преобразовать строку в DateTime: " + text);
                return false;
            }
            var now = WallClock.Now;
            if (time - now <= SavedValues.MaxAhead) return true;
            Report($"holds {StoredDate.Write(time)}, later than play could have written it; now ({StoredDate.Write(now)}) is used");
            time = now;
            return true;
        }

        public void Set(DateTime time) => Set(StoredDate.Write(time));
    }
}
