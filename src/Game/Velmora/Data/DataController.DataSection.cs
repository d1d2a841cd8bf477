namespace Velmora.Data
{
    public partial class DataController
    {
        /// <summary>The base of every save section. The kind is written into the saved text and ignored when reading.</summary>
        public abstract class DataSection
        {
            public abstract DataSectionType SectionType { get; }
        }
    }
}
