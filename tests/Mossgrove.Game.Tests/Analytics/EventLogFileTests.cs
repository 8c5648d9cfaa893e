/*
 * Checks that EventLogFile keeps within its byte cap by dropping whole lines from the front, also
 * when a new instance continues an existing file.
 */
using System.Text;
using Mossgrove.Game.Analytics;
using Mossgrove.Game.Tests.Data;

namespace Mossgrove.Game.Tests.Analytics;

public sealed class EventLogFileTests
{
    [Fact]
    public void PastItsCap_TheOldestLinesGoFirst_AndTheNewestStay()
    {
        using var directory = new TempDataDirectory();
        var path = Path.Combine(directory.Path, "events.jsonl");
        var file = new EventLogFile(path, maxBytes: 100);

        for (var i = 0; i < 20; i++)
        {
            file.Append(Encoding.UTF8.GetBytes($"{{\"n\":{i:00}}}"));
        }

        var lines = File.ReadAllLines(path);
        Assert.True(new FileInfo(path).Length <= 100);
        Assert.Equal("{\"n\":19}", lines[^1]);
        Assert.Equal(Enumerable.Range(20 - lines.Length, lines.Length).Select(static i => $"{{\"n\":{i:00}}}"), lines);
        // A line is 8 bytes plus its line break, so ten or eleven fit into 100. Keeping at least
        // ten shows that no more is dropped than needed.
        Assert.True(lines.Length >= 10);

        new EventLogFile(path, maxBytes: 100).Append("{\"n\":20}"u8);
        Assert.Equal("{\"n\":20}", File.ReadAllLines(path)[^1]);
        Assert.True(new FileInfo(path).Length <= 100);
    }
}
