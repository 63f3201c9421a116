using System.Globalization;

namespace Islands.Game.Saves;

/// <summary>A slot button carries its slot in its object name: a word, a blank and the number ("PlayBtn 2").</summary>
public static class SlotNumber
{
    public static string FirstWord(string objectName) => objectName.Split(' ')[0];

    /// <summary>The slot after the first blank, or -1 when the name carries none of 0 to 2.</summary>
    public static int FromObjectName(string objectName)
    {
        var words = objectName.Split(' ');
        if (words.Length >= 2 && int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && SaveSlots.IsSlot(n))
            return n;
        return -1;
    }
}
