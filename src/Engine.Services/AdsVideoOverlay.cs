using System.Numerics;

namespace Engine;

/// <summary>
/// What the local ads kit shows in the window while an interactive video runs: a screen-covering panel
/// above every other canvas (it takes every pointer, so nothing behind it can be tapped), a countdown in
/// real time, a "Close" button that ends the video without the reward and a "Claim reward" button that
/// becomes usable once the video's time has run out. It shows itself only while a video waits for the player.
/// </summary>
public sealed class AdsVideoOverlay : Component
{
    /// <summary>Above every game canvas.</summary>
    public const int SortOrder = 30000;

    private GameObject panel = null!;
    private Text countdown = null!;
    private Button claim = null!;
    private int shownSeconds = -1;

    /// <summary>Builds the overlay; it lives across scene loads.</summary>
    public static AdsVideoOverlay Create()
    {
        var root = GameObject.WithTransform<RectTransform>("Ads video overlay");
        root.KeepAcrossScenes();
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var overlay = root.AddComponent<AdsVideoOverlay>();
        overlay.Build((RectTransform)root.Transform);
        return overlay;
    }

    private void Build(RectTransform root)
    {
        var shade = Element(root, "Shade", Vector2.Zero, Vector2.Zero);
        shade.StretchToParent();
        shade.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.85f);
        panel = shade.GameObject;

        var title = Label(shade, "Title", new Vector2(0f, -140f), new Vector2(900f, 80f), 48f);
        title.Value = "Ad video (local stand-in)";
        countdown = Label(shade, "Countdown", new Vector2(0f, -40f), new Vector2(900f, 60f), 36f);

        var close = ButtonAt(shade, "Close", new Vector2(-190f, 90f), new Color(0.45f, 0.45f, 0.45f));
        close.OnClick.AddListener(() => AdsKit.CloseVideo());
        claim = ButtonAt(shade, "Claim reward", new Vector2(190f, 90f), new Color(0.2f, 0.65f, 0.3f));
        claim.OnClick.AddListener(() => AdsKit.FinishVideo());
        panel.SetActive(false);
    }

    protected override void Update()
    {
        bool waiting = AdsKit.VideoWaitsForPlayer;
        if (panel.ActiveSelf != waiting) panel.SetActive(waiting);
        if (!waiting)
        {
            shownSeconds = -1;
            return;
        }
        int seconds = (int)MathF.Ceiling(AdsKit.VideoSecondsLeft);
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        countdown.Value = seconds > 0 ? $"The reward can be claimed in {seconds} s" : "You can claim the reward now";
        claim.Interactable = seconds == 0;
    }

    private static RectTransform Element(RectTransform parent, string name, Vector2 position, Vector2 size)
    {
        var go = GameObject.WithTransform<RectTransform>(name);
        var rect = (RectTransform)go.Transform;
        rect.SetParent(parent, false);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    private static Text Label(RectTransform parent, string name, Vector2 position, Vector2 size, float fontSize)
    {
        var text = Element(parent, name, position, size).GameObject.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Alignment = Alignment.MiddleCenter;
        text.Color = Color.White;
        return text;
    }

    private static Button ButtonAt(RectTransform parent, string caption, Vector2 position, Color color)
    {
        var rect = Element(parent, caption, position, new Vector2(320f, 90f));
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = 12f;
        var button = rect.GameObject.AddComponent<Button>();
        var label = Label(rect, "Label", Vector2.Zero, new Vector2(320f, 90f), 34f);
        label.Value = caption;
        return button;
    }
}
