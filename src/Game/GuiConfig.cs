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
    public List<Template> screenTemplates = new();
    public List<Template> universalElementTemplates = new();
}
