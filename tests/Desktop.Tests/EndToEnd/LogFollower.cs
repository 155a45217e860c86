namespace BubbleGrove.Desktop.Tests.EndToEnd;

/// <summary>Reads a running game's log line by line as it grows, each line once, as a tester watching it would.</summary>
internal sealed class LogFollower(GameProcess game)
{
    private int _read;

    /// <summary>The next line from here on that holds one of <paramref name="texts"/>; the lines before it are passed over.</summary>
    public string Next(TimeSpan limit, params string[] texts)
    {
        var deadline = DateTime.UtcNow + limit;
        while (true)
        {
            string[] lines = game.Log.Split('\n');
            // The last piece may be a line still being written.
            for (; _read < lines.Length - 1; _read++)
            {
                if (texts.Any(text => lines[_read].Contains(text, StringComparison.Ordinal)))
                {
                    return lines[_read++];
                }
            }
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException($"No line with \"{string.Join("\" or \"", texts)}\" came within {limit}; the game's log:\n{game.Log}");
            }
            Thread.Sleep(50);
        }
    }
}
