using System.Globalization;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Resources;

namespace BubbleGrove.Game.Data;

/// <summary>Reads the packaged level and rule tables: tab-separated integer grids.</summary>
public static class MyUtilities
{
    private static readonly char[] LineBreaks = ['\r', '\n'];

    // The tables are embedded in this assembly; registering here makes them visible before the
    // first read, whichever scene gets to the data first.
    static MyUtilities() => TextResources.RegisterAssembly(typeof(MyUtilities).Assembly);

    /// <summary>
    /// The text resource <paramref name="filename"/> as a grid of one row per non-blank line and
    /// <paramref name="arrayLength"/> columns. A field that is not an integer reads as -1, a missing
    /// field as 0; a line with the wrong field count is logged and used as far as it goes.
    /// Null (with an error logged) when the resource does not exist.
    /// </summary>
    public static int[,]? ParseFile(string filename, int arrayLength)
    {
        string? text = TextResources.LoadText(filename);
        if (text is null)
        {
            return null;
        }

        string[] lines = text.Split(LineBreaks, StringSplitOptions.RemoveEmptyEntries);
        var grid = new int[lines.Length, arrayLength];
        for (int i = 0; i < lines.Length; i++)
        {
            string[] fields = lines[i].Split('\t');
            if (fields.Length != arrayLength)
            {
                Log.Error($"{filename}: Misforned input on line {i + 1}");
            }
            int usable = Math.Min(fields.Length, arrayLength);
            for (int j = 0; j < usable; j++)
            {
                grid[i, j] = int.TryParse(fields[j], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
                    ? value
                    : -1;
            }
        }
        return grid;
    }
}
