using Engine;
using Velmora.GUI;

/// <summary>
/// A template of a screen or universal element, with the class its root carries (the key the GUI configuration
/// is ordered by) and, for an element, the placement whose container it is created under.
/// </summary>
public sealed class GuiTemplate
{
    private GuiTemplate(Type rootType, UniversalElementPlacement placement, Template template)
    {
        RootType = rootType;
        Placement = placement;
        Template = template;
    }

    public Type RootType { get; }
    public Template Template { get; }

    /// <summary>Where an element is created; screens ignore it.</summary>
    public UniversalElementPlacement Placement { get; }

    /// <summary>The full type name of the root's class, namespace included.</summary>
    public string TypeName => RootType.FullName ?? RootType.Name;

    /// <summary>A screen template whose factory builds an object carrying a T on its root.</summary>
    public static GuiTemplate Screen<T>(Func<GameObject> build) where T : GuiScreen =>
        new(typeof(T), UniversalElementPlacement.Bottom, new Template(typeof(T).Name, build));

    /// <summary>An element template whose factory builds an object carrying a T on its root; the element gets the placement.</summary>
    public static GuiTemplate Element<T>(UniversalElementPlacement placement, Func<GameObject> build) where T : GuiUniversalElement =>
        new(typeof(T), placement, new Template(typeof(T).Name, () =>
        {
            var root = build();
            var element = root.GetComponent<T>();
            if (element != null) element.placement = placement;
            return root;
        }));

    public override string ToString() => TypeName;
}
