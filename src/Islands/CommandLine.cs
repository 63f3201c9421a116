/*
 * Turns the argument array into a CommandLine whose fields start at their defaults and are
 * overwritten option by option. Parse stops at the first bad argument and returns null with a
 * message; rules that involve two options wait until the loop is over, so options may come in any
 * order. A repeated option overwrites the earlier value.
 */
using System.Globalization;

namespace Islands;

/// <summary>The executable's options.</summary>
sealed class CommandLine
{
    public string DataDir = DefaultDataDir();
    public int Width = 1280, Height = 720;
    public bool Handheld;
    public bool Headless;
    /// <summary>
    /// Null means the option was not given, which the checks at the end of Parse rely on.
    /// </summary>
    public int? Frames;
    public bool Stats;
    public string? Scene;
    public string? Screenshot;
    public int? Seed;

    public const string Usage =
        "usage: Islands [--data-dir DIR] [--size WxH] [--device handheld] [--scene NAME] [--seed N]\n" +
        "               [--headless --frames N --stats] [--screenshot PATH --frames N]";

    static string DefaultDataDir()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is ignored like an empty one: "/srv/data" gives
        // "/srv/data/islands", but "data" falls through to the folder under the user's home.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "islands");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "islands");
    }

    /// <summary>Parses the arguments; on a bad one returns null and the message to show.</summary>
    public static (CommandLine? options, string error) Parse(string[] args)
    {
        var o = new CommandLine();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Steps the loop's own index forward, so the value is not read again as an option. At
            // the end of the array it returns null, which each caller turns into its error
            // message.
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (a)
            {
                case "--data-dir":
                    var dir = Next();
                    if (string.IsNullOrWhiteSpace(dir)) return (null, "--data-dir needs a folder");
                    o.DataDir = Path.GetFullPath(dir);
                    break;
                case "--size":
                    var size = Next()?.Split('x', 'X');
                    // A missing value makes size null and fails the pattern, as does "1280x720x2"
                    // with its three pieces. NumberStyles.None refuses signs and spaces. The
                    // numbers go straight into the fields, which is harmless on failure because
                    // the half-filled object is dropped.
                    if (size is not { Length: 2 } || !int.TryParse(size[0], NumberStyles.None, CultureInfo.InvariantCulture, out o.Width)
                        || !int.TryParse(size[1], NumberStyles.None, CultureInfo.InvariantCulture, out o.Height) || o.Width < 320 || o.Height < 200
                        || o.Width > 16384 || o.Height > 16384)
                        return (null, "--size needs WIDTHxHEIGHT, at least 320x200");
                    break;
                case "--device":
                    var dev = Next();
                    if (dev == "handheld") o.Handheld = true;
                    else if (dev == "desktop") o.Handheld = false;
                    else return (null, "--device takes handheld or desktop");
                    break;
                case "--headless": o.Headless = true; break;
                case "--stats": o.Stats = true; break;
                case "--frames":
                    // TryParse returns false for null, so a missing value gets the same message as
                    // 0 or "abc".
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                        return (null, "--frames needs a positive whole number");
                    o.Frames = n;
                    break;
                case "--scene":
                    o.Scene = Next();
                    if (string.IsNullOrEmpty(o.Scene)) return (null, "--scene needs a scene name");
                    break;
                case "--seed":
                    // Unlike the other numbers, a seed may carry a sign, so -5 is accepted.
                    if (!int.TryParse(Next(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                        return (null, "--seed needs a whole number");
                    o.Seed = seed;
                    break;
                case "--screenshot":
                    o.Screenshot = Next();
                    if (string.IsNullOrEmpty(o.Screenshot)) return (null, "--screenshot needs a file path");
                    // Made absolute now, so a later change of the working directory does not move
                    // the output.
                    o.Screenshot = Path.GetFullPath(o.Screenshot);
                    break;
                case "--help" or "-h":
                    // Null options with an empty message mean that help was asked for; real errors
                    // carry a text, so a caller can tell them apart.
                    return (null, "");
                default:
                    return (null, $"unknown option: {a}");
            }
        }
        if (o.Headless && o.Frames == null) return (null, "--headless needs --frames N");
        if (o.Headless && o.Screenshot != null) return (null, "--screenshot needs a window; leave out --headless");
        return (o, "");
    }
}
