namespace Islands.Engine;

/// <summary>The whole game's volume and the audio device's state.</summary>
public static class AudioSettings
{
    public const int SampleRate = 22050;

    /// <summary>Scales every source (0 to 1).</summary>
    public static float MasterVolume { get; set; } = 1f;

    /// <summary>Whether sound reaches a device; false without a window or where no device opened (the game runs silent).</summary>
    public static bool DeviceAvailable { get; set; }
}
