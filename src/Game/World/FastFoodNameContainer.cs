using Engine;
using Velmora.Data;

/// <summary>The restaurant's name sign: every title shows the saved name ("FAST FOOD" until it is named); a tap renames it.</summary>
public class FastFoodNameContainer : Component
{
    public const string DefaultName = "FAST FOOD";

    internal TouchInteractive? touchInteractive;
    internal TextMesh[] nameTitles = Array.Empty<TextMesh>();
    internal TutorInWorldFocus? tutorFocus;
    private DataController data = null!;
    private GameWorldInteraction? worldInteraction;

    public TutorInWorldFocus? TutorFocus => tutorFocus;

    [Inject]
    public void Construct(DataController data, GameWorldInteraction worldInteraction)
    {
        this.data = data;
        this.worldInteraction = worldInteraction;
    }

    /// <summary>Sends taps to the click rule book and shows the saved name.</summary>
    public void Init()
    {
        if (touchInteractive != null) touchInteractive.OnClickEvent += OnClick;
        var saved = data.gameData.levelData.fastFoodName;
        DisplayName(string.IsNullOrEmpty(saved) ? DefaultName : saved);
    }

    /// <summary>Every title shows the name, as plain text.</summary>
    public void DisplayName(string name)
    {
        foreach (var title in nameTitles)
            if (title != null) title.Text = name;
    }

    private void OnClick() => worldInteraction?.OnDinerNameContainerClick(this);
}
