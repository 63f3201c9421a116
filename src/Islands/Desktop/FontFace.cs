using System.Diagnostics;
using System.Globalization;
using Islands.Engine;

namespace Islands;

/// <summary>A system font face found through fontconfig: its file, its index within a collection, and the characters it has.</summary>
sealed class FontFace
{
    // Latin and Cyrillic first, so that those letters come from the Latin face even where a CJK face has them too.
    static readonly string[] Patterns = { "sans-serif:lang=ru", "sans-serif:lang=ja", "sans-serif:lang=ko" };
    static readonly string[] Outlines = { ".ttf", ".otf", ".ttc", ".otc" };

    readonly (int from, int to)[] ranges;

    FontFace(string path, int index, (int, int)[] ranges)
    {
        Path = path;
        Index = index;
        this.ranges = ranges;
    }

    public string Path { get; }
    public int Index { get; }

    public bool Has(int codepoint)
    {
        int lo = 0, hi = ranges.Length - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (codepoint < ranges[mid].from) hi = mid - 1;
            else if (codepoint > ranges[mid].to) lo = mid + 1;
            else return true;
        }
        return false;
    }

    /// <summary>The font file as stb_truetype reads it: a collection is cut down to the one face.</summary>
    public byte[] LoadBytes()
    {
        var bytes = File.ReadAllBytes(Path);
        return TrueTypeCollection.IsCollection(bytes) ? TrueTypeCollection.ExtractFace(bytes, Index) : bytes;
    }

    public override string ToString() => Index == 0 ? Path : $"{Path}#{Index}";

    /// <summary>The faces for Latin and Cyrillic, Japanese and Korean text, without repeats; empty when fontconfig finds none.</summary>
    public static List<FontFace> FindSystemFaces()
    {
        var faces = new List<FontFace>();
        foreach (var pattern in Patterns)
        {
            var face = Match(pattern);
            if (face == null || faces.Any(f => f.Path == face.Path && f.Index == face.Index)) continue;
            faces.Add(face);
            Log.Info($"Font for {pattern}: {face}");
        }
        return faces;
    }

    static FontFace? Match(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}\\n%{index}\\n%{charset}\\n");
        start.ArgumentList.Add(pattern);
        string output;
        try
        {
            using var process = Process.Start(start);
            if (process == null) return null;
            output = process.StandardOutput.ReadToEnd();
            process.WaitForExit(5000);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            Log.Warn($"fontconfig is not available ({e.Message})");
            return null;
        }
        var lines = output.Split('\n');
        if (lines.Length < 3) return null;
        string path = lines[0].Trim();
        if (!Outlines.Any(ext => path.EndsWith(ext, StringComparison.OrdinalIgnoreCase)) || !File.Exists(path)) return null;
        int.TryParse(lines[1].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int index);
        var ranges = ParseCharset(lines[2]);
        return ranges.Length == 0 ? null : new FontFace(path, index, ranges);
    }

    /// <summary>fontconfig's charset text: hexadecimal code points and ranges ("20-7e a0-17f 401").</summary>
    static (int, int)[] ParseCharset(string text)
    {
        var list = new List<(int, int)>();
        foreach (var part in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var ends = part.Split('-');
            if (!int.TryParse(ends[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int from)) continue;
            int to = from;
            if (ends.Length > 1 && !int.TryParse(ends[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out to)) continue;
            list.Add((from, to));
        }
        list.Sort();
        return list.ToArray();
    }
}
