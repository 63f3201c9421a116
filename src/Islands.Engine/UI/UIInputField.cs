namespace Islands.Engine;

/// <summary>
/// A one-line text field drawn by a <see cref="UIText"/> on its object (or a child), optionally over a
/// <see cref="UITexture"/> on its object that widens the area a click focuses. A click on it focuses it and a
/// click elsewhere ends the focus; while focused it takes <see cref="Input.InputString"/>: printable characters
/// are added up to <see cref="CharacterLimit"/>, '\b' removes the last one and '\n' or '\r' submits. A masked
/// field (passwords) shows one <see cref="MaskCharacter"/> per character.
/// </summary>
public sealed class UIInputField : Behaviour
{
    string text = "";
    UIText? label;
    UITexture? background;

    public string Text
    {
        get => text;
        set
        {
            text = value ?? "";
            if (CharacterLimit > 0 && text.Length > CharacterLimit) text = text[..CharacterLimit];
            Show();
        }
    }

    public bool Masked { get; set; }
    public char MaskCharacter { get; set; } = '*';
    /// <summary>At most this many characters; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }
    /// <summary>Shown (dimmed by the text's own colour) while the field is empty and not focused.</summary>
    public string Placeholder { get; set; } = "";
    public bool IsFocused { get; private set; }

    /// <summary>Raised with the text when return is typed; the focus ends.</summary>
    public event Action<string>? Submitted;
    /// <summary>Raised with the new text after every change by typing.</summary>
    public event Action<string>? Changed;

    /// <summary>The text as shown: masked when <see cref="Masked"/>, with a caret while focused.</summary>
    public string DisplayText
    {
        get
        {
            if (!IsFocused && text.Length == 0) return Placeholder;
            string shown = Masked ? new string(MaskCharacter, new System.Globalization.StringInfo(text).LengthInTextElements) : text;
            return IsFocused && Mathf.Repeat(Time.AppTime, 1f) < 0.5f ? shown + "|" : shown;
        }
    }

    public void Focus() => IsFocused = true;
    public void Blur()
    {
        IsFocused = false;
        Show();
    }

    protected internal override void Awake()
    {
        label = GetComponent<UIText>() ?? GetComponentInChildren<UIText>(true);
        background = GetComponent<UITexture>();
        Show();
    }

    protected internal override void OnDisable() => IsFocused = false;

    protected internal override void Update()
    {
        if (Input.GetMouseButtonDown(0)) IsFocused = Hit(Input.MousePosition);
        if (IsFocused) Type(Input.InputString);
        Show();
    }

    bool Hit(System.Numerics.Vector2 pointer) =>
        (background != null && background.HitTest(pointer)) || (label != null && label.HitTest(pointer));

    void Type(string typed)
    {
        if (typed.Length == 0) return;
        string before = text;
        foreach (char c in typed)
        {
            if (c == '\b')
            {
                if (text.Length == 0) continue;
                int cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) && char.IsHighSurrogate(text[^2]) ? 2 : 1;
                text = text[..^cut];
            }
            else if (c is '\n' or '\r')
            {
                IsFocused = false;
                if (text != before) Changed?.Invoke(text);
                Submitted?.Invoke(text);
                return;
            }
            else if (!char.IsControl(c) && (CharacterLimit <= 0 || text.Length < CharacterLimit))
            {
                text += c;
                TextRenderer.RequireCodepoints(c.ToString());
            }
        }
        if (text != before) Changed?.Invoke(text);
    }

    void Show()
    {
        if (label != null) label.Text = DisplayText;
    }
}
