/*
 * Starts the built program as a child process, sends it SIGTERM once it is ready and checks that
 * it exits with code 0 and leaves its files in order. RunUntilSignalled does the shared work: it
 * gathers output from both streams, waits for a ready text, signals, and returns the exit code
 * with all the output. The tests then look at what is left on disk, which is meaningful only after
 * the process has gone. On systems other than Linux and macOS they return early and pass.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Plotvale.Tests.Desktop;

/// <summary>SIGTERM stops the desktop program and "--serve" cleanly, the way a service manager or a shell ends them.</summary>
public sealed partial class StopSignalTests : IDisposable
{
    private const int SIGTERM = 15;
    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(5);

    private readonly string _folder = Directory.CreateTempSubdirectory("plotvale-stop").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Called through libc because Process.Kill sends SIGKILL, which a program can't handle. The
    /// body is generated at build time, which is why the class is partial.
    /// </summary>
    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int pid, int signal);

    [Fact]
    public async Task Sigterm_stops_the_game_with_its_embedded_backend_and_saves_its_data_readable_by_the_user_only()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return;
        // Neither folder exists yet, so the program has to create both, and AssertUserOnly can
        // judge the mode it gives them.
        var data = Path.Combine(_folder, "new", "data");
        var (exitCode, output) = await RunUntilSignalled(["--DataPath", data], "Scene loaded: SceneLogin",
            env =>
            {
                env["SDL_AUDIO_DRIVER"] = "dummy";
                if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
                    env["SDL_VIDEO_DRIVER"] = "dummy";
            });

        Assert.True(exitCode == 0, $"exit {exitCode}\n{output}");
        Assert.Contains("SIGTERM received", output);
        Assert.True(File.Exists(Path.Combine(data, "preferences.json")), "the preferences were not saved");
        // A clean close merges the write-ahead log into the database file.
        var database = Path.Combine(data, "local-backend.db");
        // Looked at before CountTables opens the database, since opening one in write-ahead mode
        // can bring this side file back.
        Assert.False(File.Exists(database + "-wal"), "the backend's database was not closed");
        Assert.True(CountTables(database) > 0, "the backend's database holds no tables");
        AssertUserOnly(data);
    }

    /// <summary>The data folder, made by the program at a path it was given, and all in it are the user's only.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void AssertUserOnly(string data)
    {
        // Any overlap with these six bits is a failure: 0644 leaves group read and other read,
        // while 0600 leaves nothing.
        const UnixFileMode others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
        // The listing covers only what is inside the folder, so the folder itself is appended.
        var entries = Directory.GetFileSystemEntries(data, "*", SearchOption.AllDirectories).Append(data).ToList();
        // Requiring two known files keeps the check from passing on an empty or wrong folder.
        Assert.Contains(entries, e => e.EndsWith("local-backend.db", StringComparison.Ordinal));
        Assert.Contains(entries, e => e.EndsWith("plotvale.log", StringComparison.Ordinal));
        var open = entries.Where(e => (File.GetUnixFileMode(e) & others) != 0).Select(e => $"{File.GetUnixFileMode(e)} {e}");
        Assert.Empty(open);
    }

    [Fact]
    public async Task Sigterm_stops_serve()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return;
        var database = Path.Combine(_folder, "serve.db");
        // Port 0 lets the system pick a free port, so parallel runs don't collide.
        var (exitCode, output) = await RunUntilSignalled(["--serve", "--Port", "0", "--DatabasePath", database], "Press Ctrl+C", _ => { });

        Assert.True(exitCode == 0, $"exit {exitCode}\n{output}");
        Assert.Contains("Stopping.", output);
        Assert.False(File.Exists(database + "-wal"), "the database was not closed");
    }

    /// <summary>Starts the program, waits for <paramref name="ready"/> in its output, sends SIGTERM and waits for the exit.</summary>
    private async Task<(int ExitCode, string Output)> RunUntilSignalled(string[] args, string ready, Action<IDictionary<string, string?>> environment)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Plotvale.Desktop.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        // Keeps the child out of the real user's data folder. The caller's changes come afterwards
        // and can override this.
        start.Environment["XDG_DATA_HOME"] = Path.Combine(_folder, "xdg");
        environment(start.Environment);

        var output = new System.Text.StringBuilder();
        // The result is set from an output callback. Without this option the rest of the test
        // could run inside that callback and hold up later lines.
        var seen = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void OnLine(object _, DataReceivedEventArgs e)
        {
            // Null marks the end of a stream, not an empty line.
            if (e.Data is null)
                return;
            // The two streams raise their events on separate threads, and StringBuilder is not
            // thread-safe.
            lock (output)
                output.AppendLine(e.Data);
            // The ready text may appear more than once; TrySetResult ignores repeats where
            // SetResult would throw.
            if (e.Data.Contains(ready, StringComparison.Ordinal))
                seen.TrySetResult();
        }

        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += OnLine;
        process.ErrorDataReceived += OnLine;
        try
        {
            process.Start();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            // Throws a TimeoutException when the text never appears, and the finally block then
            // ends the child.
            await seen.Task.WaitAsync(StartLimit);

            Assert.Equal(0, kill(process.Id, SIGTERM));
            // The continuation turns a cancelled wait into false, so the assertion can fail with
            // the output gathered so far instead of a bare cancellation.
            using (var bound = new CancellationTokenSource(StopLimit))
            {
                // Waits for the exit and the end of the redirected output.
                var exited = await process.WaitForExitAsync(bound.Token).ContinueWith(t => t.IsCompletedSuccessfully, TaskScheduler.Default);
                Assert.True(exited, $"still running {StopLimit.TotalSeconds} s after SIGTERM\n{output}");
            }
            lock (output)
                return (process.ExitCode, output.ToString());
        }
        finally
        {
            // Disposing a Process doesn't end it, so a child left by a failed step is killed here,
            // before the test's folder is deleted.
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
        }
    }

    private static long CountTables(string database)
    {
        // Read-only mode makes a missing file an error instead of creating an empty database.
        // Without pooling the file is released on dispose, so the folder can be deleted.
        using var connection = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM sqlite_master WHERE type = 'table';";
        // SQLite integers arrive boxed as long, so unboxing straight to int would throw.
        return (long)command.ExecuteScalar()!;
    }
}
