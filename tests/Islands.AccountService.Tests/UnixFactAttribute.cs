namespace Islands.AccountService.Tests;

/// <summary>A test of Unix file modes: skipped where there are none.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "file modes are a Unix matter";
    }
}
