/*
 * Builds one table pairing engine key codes with raylib keys, and a reverse dictionary from it.
 * Both are filled once, when the class is first used, and the pairs in Build are the single source
 * for both directions.
 */
using Islands.Engine;
using RL = Raylib_cs;

namespace Islands;

/// <summary>The engine's key codes and the window library's keys they stand for.</summary>
static class KeyMap
{
    /// <summary>
    /// Must stay declared above CodeOf: static initialisers run in textual order, and CodeOf reads
    /// this array.
    /// </summary>
    public static readonly (KeyCode code, RL.KeyboardKey key)[] Keys = Build();

    /// <summary>The engine's code of a window key, for the keys that have one.</summary>
    public static readonly Dictionary<RL.KeyboardKey, KeyCode> CodeOf = Keys.ToDictionary(k => k.key, k => k.code);

    /// <summary>
    /// Each raylib key may appear only once, because ToDictionary throws on a repeated key and the
    /// class would then fail to initialise. A repeated engine code would not be caught.
    /// </summary>
    static (KeyCode, RL.KeyboardKey)[] Build()
    {
        var list = new List<(KeyCode, RL.KeyboardKey)>();
        // Adding i to both sides relies on the letters being numbered consecutively in both enums:
        // i = 3 pairs the fourth letter of each. The digit, keypad and function key loops rest on
        // the same rule.
        for (int i = 0; i < 26; i++) list.Add((KeyCode.A + i, RL.KeyboardKey.A + i));
        for (int i = 0; i < 10; i++)
        {
            list.Add((KeyCode.Alpha0 + i, RL.KeyboardKey.Zero + i));
            list.Add((KeyCode.Keypad0 + i, RL.KeyboardKey.Kp0 + i));
        }
        for (int i = 0; i < 12; i++) list.Add((KeyCode.F1 + i, RL.KeyboardKey.F1 + i));
        // These keys have no common run of values to step through, so each is paired by name. A
        // key left out has no entry in CodeOf, so look keys up there with TryGetValue.
        list.AddRange(new (KeyCode, RL.KeyboardKey)[]
        {
            (KeyCode.KeypadPeriod, RL.KeyboardKey.KpDecimal), (KeyCode.KeypadDivide, RL.KeyboardKey.KpDivide),
            (KeyCode.KeypadMultiply, RL.KeyboardKey.KpMultiply), (KeyCode.KeypadMinus, RL.KeyboardKey.KpSubtract),
            (KeyCode.KeypadPlus, RL.KeyboardKey.KpAdd), (KeyCode.KeypadEnter, RL.KeyboardKey.KpEnter),
            (KeyCode.KeypadEquals, RL.KeyboardKey.KpEqual),
            (KeyCode.Space, RL.KeyboardKey.Space), (KeyCode.Return, RL.KeyboardKey.Enter), (KeyCode.Escape, RL.KeyboardKey.Escape),
            (KeyCode.Tab, RL.KeyboardKey.Tab), (KeyCode.Backspace, RL.KeyboardKey.Backspace), (KeyCode.Delete, RL.KeyboardKey.Delete),
            (KeyCode.Insert, RL.KeyboardKey.Insert), (KeyCode.Home, RL.KeyboardKey.Home), (KeyCode.End, RL.KeyboardKey.End),
            (KeyCode.PageUp, RL.KeyboardKey.PageUp), (KeyCode.PageDown, RL.KeyboardKey.PageDown),
            (KeyCode.UpArrow, RL.KeyboardKey.Up), (KeyCode.DownArrow, RL.KeyboardKey.Down),
            (KeyCode.LeftArrow, RL.KeyboardKey.Left), (KeyCode.RightArrow, RL.KeyboardKey.Right),
            (KeyCode.LeftShift, RL.KeyboardKey.LeftShift), (KeyCode.RightShift, RL.KeyboardKey.RightShift),
            (KeyCode.LeftControl, RL.KeyboardKey.LeftControl), (KeyCode.RightControl, RL.KeyboardKey.RightControl),
            (KeyCode.LeftAlt, RL.KeyboardKey.LeftAlt), (KeyCode.RightAlt, RL.KeyboardKey.RightAlt),
            (KeyCode.CapsLock, RL.KeyboardKey.CapsLock),
            (KeyCode.Minus, RL.KeyboardKey.Minus), (KeyCode.Equals, RL.KeyboardKey.Equal), (KeyCode.Comma, RL.KeyboardKey.Comma),
            (KeyCode.Period, RL.KeyboardKey.Period), (KeyCode.Slash, RL.KeyboardKey.Slash), (KeyCode.Backslash, RL.KeyboardKey.Backslash),
            (KeyCode.Semicolon, RL.KeyboardKey.Semicolon), (KeyCode.Quote, RL.KeyboardKey.Apostrophe),
            (KeyCode.LeftBracket, RL.KeyboardKey.LeftBracket), (KeyCode.RightBracket, RL.KeyboardKey.RightBracket),
            (KeyCode.BackQuote, RL.KeyboardKey.Grave),
        });
        return list.ToArray();
    }
}
