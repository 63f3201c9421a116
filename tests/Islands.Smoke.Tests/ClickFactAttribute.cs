namespace Islands.Smoke.Tests;

/// <summary>A test that clicks on a virtual screen: skipped, with the reason, where xvfb-run or xdotool is not installed.</summary>
public sealed class ClickFactAttribute : FactAttribute
{
    public ClickFactAttribute()
    {
        if (VirtualScreen.Command == null || VirtualScreen.Clicker == null)
            Skip = "xvfb-run and xdotool are needed to click on a virtual screen (apt-get install xvfb xauth xdotool)";
    }
}
