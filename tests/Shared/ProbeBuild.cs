namespace Islands.Tests;

/// <summary>Where a probe program of the tests folder is built.</summary>
public static class ProbeBuild
{
    /// <summary>
    /// The probe is built by a project reference; its output folder mirrors the test's: bin/(configuration)/(framework).
    /// Null when it is not there.
    /// </summary>
    public static string? PathOf(string project)
    {
        var output = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        DirectoryInfo configuration = output.Parent!;
        DirectoryInfo tests = configuration.Parent!.Parent!.Parent!;
        string path = Path.Combine(tests.FullName, project, "bin", configuration.Name, output.Name, project + ".dll");
        return File.Exists(path) ? path : null;
    }
}
