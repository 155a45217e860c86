/*
 * Compares an animated page in the game's web view with the same page in headful Chromium and
 * yields four table rows, all numbered 6. Each round runs two child benches one after the other
 * and adds their named figures to lists that span the rounds. Medians are taken and rows yielded
 * only after the last round. Run is an iterator, so no child starts until the caller enumerates
 * it.
 */
namespace BubbleGrove.Bench.Driver.Measures;

/// <summary>
/// An animated page in the game's web view, drawn in the real window, against a headful Chromium
/// window showing the same page, in alternating rounds: pictures per second, click to the changed
/// picture, and the game's frame time with the page shown against hidden.
/// </summary>
internal sealed class WebViewMeasure : IMeasure
{
    public string Title => "web view: an animated page in the game against headful Chromium";

    public int Number => 6;

    public IEnumerable<TableRow> Run(MeasureContext context)
    {
        var gameFps = new List<double>();
        var headfulFps = new List<double>();
        var gameClicks = new List<double>();
        var pageClicks = new List<double>();
        var headfulClicks = new List<double>();
        var shown = new List<double>();
        var hidden = new List<double>();
        int rounds = context.Rounds(3);
        // Both children get these same arguments, so the two sides are sampled for equally long
        // and with equally many clicks.
        string[] size = context.Quick ? ["--seconds", "2", "--clicks", "5"] : ["--seconds", "5", "--clicks", "15"];
        for (int round = 0; round < rounds; round++)
        {
            MeasureContext.Progress($"{Title}, round {round + 1} of {rounds}");
            var game = context.Bench("webview-game", ["webview", .. size]);
            // The frame rate is one figure per round, so its median is taken over rounds; clicks
            // and frame times are pooled sample by sample.
            gameFps.Add(game.Value("page_fps"));
            gameClicks.AddRange(game.Values("click_ms"));
            pageClicks.AddRange(game.Values("page_click_ms"));
            shown.AddRange(game.Values("frame_ms_shown"));
            hidden.AddRange(game.Values("frame_ms_hidden"));
            var headful = context.Bench("webview-headful", ["headful", .. size]);
            headfulFps.Add(headful.Value("page_fps"));
            headfulClicks.AddRange(headful.Values("click_ms"));
        }

        // Median throws on an empty list, so a figure without samples ends the measure instead of
        // yielding a row.
        double fps = Statistics.Median(gameFps);
        double reference = Statistics.Median(headfulFps);
        // More is better here: 30 fps against 60 gives 0.50×, the game behind. The rows below
        // compare times, where a ratio above 1 means the game is slower.
        yield return new TableRow(Number, "Web view: pictures per second of an animated page drawn in the game (540 × 960, real window)",
            Figures.Number(fps, "F1") + " fps", $"headful Chromium showing the page: {Figures.Number(reference, "F1")} fps", Ratio.Of(fps, reference));

        double click = Statistics.Median(gameClicks);
        double headfulClick = Statistics.Median(headfulClicks);
        yield return new TableRow(Number, "Web view: click handed to the page to the first game frame that shows its change (median)",
            Figures.Milliseconds(click), $"headful Chromium, click to the page's second animation frame after it: {Figures.Milliseconds(headfulClick)}", Ratio.Of(click, headfulClick));

        double inPage = Statistics.Median(pageClicks);
        yield return new TableRow(Number, "Web view: click to the page's second animation frame after it, as the page in the game's browser measures it (median)",
            Figures.Milliseconds(inPage), $"headful Chromium, the same: {Figures.Milliseconds(headfulClick)}", Ratio.Of(inPage, headfulClick));

        double shownMs = Statistics.Median(shown);
        double hiddenMs = Statistics.Median(hidden);
        // The reference is the game itself, from the same child runs, so the ratio is the page's
        // cost: 6 ms shown against 4 ms hidden gives 1.50×.
        yield return new TableRow(Number, "Web view: the game's frame time with the animated page shown, unpaced (median)",
            Figures.Milliseconds(shownMs), $"the same loop with the page hidden: {Figures.Milliseconds(hiddenMs)}", Ratio.Of(shownMs, hiddenMs));
    }
}
