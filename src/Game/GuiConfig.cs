using Engine;

/// <summary>
/// The GUI configuration: the template of the GUI controller and the templates of every screen and every
/// universal element, created in list order by the game scene's installer.
/// Each list must be in ascending ordinal order of the full type name of the class on its template's root
/// (the screen or element class, namespace included), because screens and elements are later found by a
/// binary search over that order and nothing sorts them at run time.
/// </summary>
public class GuiConfig
{
    public Template? guiControllerTemplate;
    public List<GuiTemplate> screenTemplates = new();
    public List<GuiTemplate> universalElementTemplates = new();

    /// <summary>Logs an error for every list entry that is not in ascending type-name order; true when both lists are in order.</summary>
    public bool CheckOrder() => CheckOrder("screen", screenTemplates) & CheckOrder("universal element", universalElementTemplates);

    private static bool CheckOrder(string what, List<GuiTemplate> templates)
    {
        bool ordered = true;
        for (int i = 1; i < templates.Count; i++)
        {
            if (string.CompareOrdinal(templates[i - 1].TypeName, templates[i].TypeName) < 0) continue;
            DevLog.Error($"GUI configuration: the {what} templates are out of order at {i}: {templates[i - 1].TypeName} " +
                         $"must come after {templates[i].TypeName}, or lookups of these types fail");
            ordered = false;
        }
        return ordered;
    }
}
