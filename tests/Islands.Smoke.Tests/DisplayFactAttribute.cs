namespace Islands.Smoke.Tests;

/// <summary>A test that needs a virtual screen: skipped, with the reason, where xvfb-run is not installed.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (VirtualScreen.Command == null) Skip = "xvfb-run is not installed, so no display server can be started (apt-get install xvfb xauth)";
    }
}
