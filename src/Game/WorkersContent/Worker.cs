using Engine;

namespace WorkersContent
{
    /// <summary>A staff member of the restaurant; only the cleaner has work to do.</summary>
    public class Worker : Component
    {
        /// <summary>Looks for work; a plain staff member has none.</summary>
        public virtual void DoWork() { }
    }
}
