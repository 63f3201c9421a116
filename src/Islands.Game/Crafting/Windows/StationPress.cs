using System.Globalization;
using Islands.Engine;

namespace Islands.Game.Crafting;

/// <summary>
/// A grid cell or a tab of a station window: acts when the first mouse button goes down over its picture, also
/// under an overlap window, with no pressed face. It carries its number as the second word of its name.
/// </summary>
public abstract class StationPress : Behaviour
{
    UITexture? picture;

    public abstract Station Station { get; }

    protected override void Awake() => picture = GetComponent<UITexture>();

    protected override void Update()
    {
        if (picture != null && Input.GetMouseButtonDown(0) && picture.HitTest(Input.MousePosition)) Press();
    }

    /// <summary>Acts as a press would: the number after <paramref name="word"/> in the object's name, or nothing for a malformed name.</summary>
    public void Press()
    {
        var words = GameObject.Name.Split(' ');
        if (words.Length < 2 || words[0] != Word
            || !int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out int n)) return;
        Pressed(n);
    }

    protected abstract string Word { get; }

    protected abstract void Pressed(int number);
}
