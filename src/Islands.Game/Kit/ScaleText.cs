using Islands.Engine;

namespace Islands.Game.Kit;

/// <summary>Keeps a text's font size a fixed share of the screen's smaller side, so it reads the same at any size.</summary>
public sealed class ScaleText : Behaviour
{
    public float _oldWidth;
    public float _oldHeight;
    public float _fontSize = 15f;
    public float Ratio = 20f;

    UIText? text;

    protected override void Awake()
    {
        text = GameObject.GetComponent<UIText>();
        Apply();
    }

    protected override void OnGUI() => Apply();

    void Apply()
    {
        if (Screen.Width != _oldWidth || Screen.Height != _oldHeight)
        {
            _oldWidth = Screen.Width;
            _oldHeight = Screen.Height;
            _fontSize = MathF.Min(_oldWidth, _oldHeight) / Ratio;
        }
        if (text != null) text.FontSize = (int)_fontSize;
    }
}
