namespace ReputationContent
{
    /// <summary>The content of "reputation.json": the restaurant's reputation value.</summary>
    [Serializable]
    public class ReputationData
    {
        public int ReputationValue;
    }
}
