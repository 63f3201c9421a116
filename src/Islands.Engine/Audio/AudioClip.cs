namespace Islands.Engine;

/// <summary>A sound made of mono samples from -1 to 1 at a sample rate (22,050 Hz is plenty for the game's sounds).</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int frequency = 22050)
    {
        Name = name;
        Samples = samples;
        Frequency = frequency;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int Frequency { get; }
    public float Length => Samples.Length / (float)Frequency;
}
