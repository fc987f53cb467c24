/*
 * Writes tagged and untagged lines through the process-wide Log into a temporary file, then reads
 * them back to see which angle brackets were stripped.
 */
namespace Plotvale.Engine.Tests.Diagnostics;

public class LogFileTests
{
    [Fact]
    public void The_file_gets_the_words_of_a_line_without_its_colour_tags()
    {
        var folder = Directory.CreateTempSubdirectory();
        var path = Path.Combine(folder.FullName, "game.log");
        var previous = Log.FilePath;
        // Other code in the process may log to the same file meanwhile, so only lines ending in
        // this marker are counted.
        var marker = Guid.NewGuid().ToString("N");
        Log.OpenFile(path);
        try
        {
            Log.Info($"<color=#ffff00> Socked conected Successfuly</color> {marker}");
            Log.Warning($"<color=red># RestartGame CALLED #</color> {marker}");
            // These brackets are not colour tags and have to reach the file unchanged.
            Log.Info($"List<int> keeps a < b {marker}");
        }
        finally
        {
            Log.CloseFile();
            if (previous is not null)
                Log.OpenFile(previous);
        }

        var lines = File.ReadAllLines(path).Where(l => l.EndsWith(marker, StringComparison.Ordinal)).ToArray();
        Assert.Equal(3, lines.Length);
        // The second blank after [info] is the message's own, left over from behind the opening
        // tag.
        Assert.EndsWith("[info]  Socked conected Successfuly " + marker, lines[0], StringComparison.Ordinal);
        Assert.EndsWith("[warn] # RestartGame CALLED # " + marker, lines[1], StringComparison.Ordinal);
        Assert.EndsWith("[info] List<int> keeps a < b " + marker, lines[2], StringComparison.Ordinal);
        folder.Delete(recursive: true);
    }
}
