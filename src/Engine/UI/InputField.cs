namespace Engine;

/// <summary>
/// A one-line text box. Pressing it gives it the keyboard: typed characters are added (up to
/// <see cref="CharacterLimit"/> UTF-16 units, 0 for none, never cutting a character in half), backspace
/// removes the last one, enter submits and ends the edit; pressing anywhere else ends the edit too. Its text
/// is always shown as plain text (markup typed by the player appears as typed). The placeholder shows while
/// the text is empty. The caret blinks after the last character while the field has the keyboard.
/// </summary>
public sealed class InputField : Component, IPointerDownHandler
{
    private string value = string.Empty;
    private double focusTime;

    public Text? TextComponent { get; set; }
    public Graphic? Placeholder { get; set; }
    public int CharacterLimit { get; set; }
    public bool Interactable { get; set; } = true;
    public Color CaretColor { get; set; } = new(0.1f, 0.1f, 0.1f);
    public float CaretBlinkRate { get; set; } = 0.85f;

    public UIEvent<string> OnValueChanged { get; } = new();
    public UIEvent<string> OnEndEdit { get; } = new();
    public UIEvent<string> OnSubmit { get; } = new();

    public bool IsFocused { get; private set; }

    /// <summary>The text; setting it raises <see cref="OnValueChanged"/> when it changes (cut to the limit at whole characters).</summary>
    public string Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(string text) => Set(text, notify: false);

    /// <summary>Whether the caret is drawn this frame.</summary>
    public bool CaretVisible =>
        IsFocused && (CaretBlinkRate <= 0f || ((Time.UnscaledTime - focusTime) % CaretBlinkRate) < CaretBlinkRate * 0.5f);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Interactable) Focus();
    }

    /// <summary>Gives the field the keyboard.</summary>
    public void Focus()
    {
        if (IsFocused) return;
        IsFocused = true;
        focusTime = Time.UnscaledTime;
        EventSystem.SetSelected(GameObject);
        Refresh();
    }

    /// <summary>Takes the keyboard away and ends the edit.</summary>
    public void Unfocus()
    {
        if (EventSystem.Selected == GameObject) EventSystem.SetSelected(null);
        else LoseFocus();
    }

    internal void LoseFocus()
    {
        if (!IsFocused) return;
        IsFocused = false;
        Refresh();
        OnEndEdit.Invoke(value);
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => Unfocus();

    protected override void Update()
    {
        if (!IsFocused) return;
        if (!Interactable) { Unfocus(); return; }
        string typed = Input.TypedText;
        if (typed.Length > 0) Type(typed);
        if (Input.GetKeyDown(Key.Backspace) && value.Length > 0)
        {
            int cut = value.Length >= 2 && char.IsLowSurrogate(value[^1]) && char.IsHighSurrogate(value[^2]) ? 2 : 1;
            Set(value[..^cut], notify: true);
        }
        if (Input.GetKeyDown(Key.Enter))
        {
            OnSubmit.Invoke(value);
            Unfocus();
        }
    }

    /// <summary>
    /// Adds the typed characters, less control characters, as far as the limit lets whole characters in: a
    /// character of two units, or a mark that would join the last letter, is refused whole when it does not fit.
    /// </summary>
    private void Type(string typed)
    {
        var sb = new System.Text.StringBuilder(value);
        foreach (char c in typed)
            if (!char.IsControl(c)) sb.Append(c);
        var text = Fit(sb.ToString());
        Set(text.Length >= value.Length ? text : value, notify: true);
    }

    private string Fit(string text) => CharacterLimit > 0 ? TextElements.Cut(text, CharacterLimit) : text;

    private void Set(string text, bool notify)
    {
        text = Fit(text ?? string.Empty);
        bool changed = text != value;
        value = text;
        Refresh();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private void Refresh()
    {
        if (TextComponent != null)
        {
            TextComponent.RichText = false;
            TextComponent.Value = value;
            TextComponent.caretOwner = this;
        }
        if (Placeholder != null && Placeholder.GameObject != GameObject) Placeholder.GameObject.SetActive(value.Length == 0);
    }
}
