using System.Text.RegularExpressions;

namespace Islands.Game.Online;

/// <summary>
/// The one e-mail check, shared as a source file by the game and the account service. The pattern runs on the
/// non-backtracking engine: the same language in linear time, where the backtracking engine takes seconds on
/// 80 characters. The whole input must match, so a line break or control character fails, as does a text
/// longer than an address can be.
/// </summary>
internal static class EmailPattern
{
    public const string MatchEmailPattern =
        @"^(([\w-]+\.)+[\w-]+|([a-zA-Z]{1}|[\w-]{2,}))@((([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])){1}|([a-zA-Z]+[\w-]+\.)+[a-zA-Z]{2,4})$";

    public const int MaxLength = 254;

    static readonly Regex Compiled = new(MatchEmailPattern, RegexOptions.NonBacktracking | RegexOptions.CultureInvariant);

    public static bool IsValid(string? email)
        => email != null && email.Length <= MaxLength && !email.Any(char.IsControl) && Compiled.IsMatch(email);
}
