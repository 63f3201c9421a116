namespace Islands;

/// <summary>The desktop window host.</summary>
static class DesktopHost
{
    public static int Run(CommandLine options)
    {
        Console.Error.WriteLine("Islands: the desktop window is not available in this build; use --headless");
        return 1;
    }
}
