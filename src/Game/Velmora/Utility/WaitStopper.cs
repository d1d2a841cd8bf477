namespace Velmora.Utility
{
    /// <summary>The stop flag of a delayed or repeating call of <see cref="TimeUtility"/>.</summary>
    public sealed class WaitStopper
    {
        private volatile bool isBreak;

        /// <summary>True once <see cref="Stop"/> has been called.</summary>
        public bool IsBreak => isBreak;

        public void Stop() => isBreak = true;
    }
}
