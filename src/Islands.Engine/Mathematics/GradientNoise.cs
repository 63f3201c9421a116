namespace Islands.Engine;

/// <summary>2D Perlin gradient noise over a fixed permutation, so terrain built from it is the same in every run.</summary>
internal static class GradientNoise
{
    // Doubled so that lookups of (index + 1) never need wrapping.
    static readonly byte[] Permutation = BuildPermutation();

    static byte[] BuildPermutation()
    {
        var p = new byte[512];
        for (int i = 0; i < 256; i++) p[i] = (byte)i;
        // A fixed xorshift shuffle: the table must never change between builds or runs.
        uint state = 0x9E3779B9u;
        for (int i = 255; i > 0; i--)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            int j = (int)(state % (uint)(i + 1));
            (p[i], p[j]) = (p[j], p[i]);
        }
        Array.Copy(p, 0, p, 256, 256);
        return p;
    }

    public static float Sample(float x, float y)
    {
        float fx = MathF.Floor(x), fy = MathF.Floor(y);
        int xi = (int)((long)fx & 255), yi = (int)((long)fy & 255);
        float dx = x - fx, dy = y - fy;
        float u = Fade(dx), v = Fade(dy);

        int a = Permutation[xi] + yi, b = Permutation[xi + 1] + yi;
        float n00 = Gradient(Permutation[a], dx, dy);
        float n10 = Gradient(Permutation[b], dx - 1f, dy);
        float n01 = Gradient(Permutation[a + 1], dx, dy - 1f);
        float n11 = Gradient(Permutation[b + 1], dx - 1f, dy - 1f);

        float n = Lerp(Lerp(n00, n10, u), Lerp(n01, n11, u), v);
        // With these gradients the raw noise stays within [-1, 1].
        return Math.Clamp((n + 1f) * 0.5f, 0f, 1f);
    }

    static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };
}
