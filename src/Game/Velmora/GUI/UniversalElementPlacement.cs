namespace Velmora.GUI
{
    /// <summary>Which of the GUI controller's element containers a universal element is created under.</summary>
    public enum UniversalElementPlacement
    {
        Bottom = 0,
        Top = 1,
    }
}
