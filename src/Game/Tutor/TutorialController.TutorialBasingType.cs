public partial class TutorialController
{
    /// <summary>How a step is shown: a finger cursor on a screen control, or markers for world targets.</summary>
    public enum TutorialBasingType
    {
        UI = 0,
        World = 1,
    }
}
