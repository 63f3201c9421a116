/*
 * Runs the built service with dotnet as a child process and checks what a caller sees from
 * outside: its output, its exit code and the files it leaves. Start launches it with both output
 * streams redirected, and ExitCode waits for the end under a time limit. The first test reads the
 * address from the first output line, talks to the service there, starts second copies on the same
 * port and then ends it with a signal. The second gives it a file that is not a database.
 */
using System.Diagnostics;
using System.Text;

namespace Islands.AccountService.Tests;

/// <summary>The service as the README starts it: the built program as a child process.</summary>
public sealed class ServiceProcessTests
{
    /// <summary>
    /// The service's assembly is expected beside the test assembly, in the test's output folder.
    /// </summary>
    static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Islands.AccountService.dll");

    [Fact]
    public async Task The_built_service_prints_its_address_first_answers_there_and_ends_by_its_pid()
    {
        string dir = Directory.CreateTempSubdirectory("islands-accounts-test-").FullName;
        using Process process = Start("--port", "0", "--data-dir", dir);
        try
        {
            // The time limit turns a service that prints nothing into a failed test instead of a
            // hang.
            string? first = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
            Assert.NotNull(first);
            Assert.Matches(@"^Listening on http://127\.0\.0\.1:\d+$", first);
            // Port 0 was asked for, so the real port is known only from this line.
            var address = new Uri(first!["Listening on ".Length..]);

            Assert.Equal("ok", await ServiceFixture.Http.GetStringAsync(new Uri(address, "/probe")));
            Assert.True(File.Exists(Path.Combine(dir, AccountStore.FileName)));

            // A second copy on the taken port: one line on stderr, exit code 1, and no folder or file made.
            string parent = Directory.CreateTempSubdirectory("islands-accounts-test-").FullName;
            (string folder, bool exists)[] copies = { (Path.Combine(parent, "missing"), false), (parent, true) };
            // The missing folder must stay missing, and the existing one must stay empty, which is
            // checked after the loop.
            foreach (var (folder, exists) in copies)
            {
                using Process taken = Start("--port", address.Port.ToString(), "--data-dir", folder);
                // Both streams are read before the wait: a child that fills a pipe nobody reads
                // would block and not exit.
                Task<string> output = taken.StandardOutput.ReadToEndAsync();
                Task<string> errors = taken.StandardError.ReadToEndAsync();
                Assert.Equal(1, await ExitCode(taken));
                Assert.Equal((folder, ""), (folder, await output));
                Assert.Matches($@"^cannot listen on 127\.0\.0\.1:{address.Port}: [^\n]+\n$", await errors);
                Assert.Equal((folder, exists), (folder, Directory.Exists(folder)));
            }
            Assert.Empty(Directory.EnumerateFileSystemEntries(parent));
            Directory.Delete(parent);
        }
        finally
        {
            // SIGTERM asks the service to end in its own way, whereas Process.Kill would send
            // SIGKILL and leave no exit code 0 to check. In the finally block, it also ends the
            // child when an assertion fails.
            Process.Start("kill", ["-TERM", process.Id.ToString()])!.WaitForExit();
        }
        Assert.Equal(0, await ExitCode(process));
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public async Task An_unopenable_file_ends_the_program_with_code_1_and_keeps_the_file()
    {
        string dir = Directory.CreateTempSubdirectory("islands-accounts-test-").FullName;
        string path = Path.Combine(dir, AccountStore.FileName);
        byte[] garbage = Encoding.ASCII.GetBytes("this is not a database, and it stays as it is");
        File.WriteAllBytes(path, garbage);

        using Process process = Start("--port", "0", "--data-dir", dir);
        Assert.Equal(1, await ExitCode(process));
        Assert.Contains("cannot open", await process.StandardError.ReadToEndAsync());
        // The bytes must be unchanged: a failed start may not replace or repair the file.
        Assert.Equal(garbage, File.ReadAllBytes(path));
        Directory.Delete(dir, recursive: true);
    }

    static Process Start(params string[] args)
    {
        // Redirecting the streams requires UseShellExecute to be false.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Program);
        // ArgumentList passes each argument whole, so a folder name with spaces needs no quoting.
        foreach (string arg in args) start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    static async Task<int> ExitCode(Process process)
    {
        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        // Past 30 seconds the wait throws, and the test fails.
        await process.WaitForExitAsync(deadline.Token);
        return process.ExitCode;
    }
}
