using System.Diagnostics;
using System.Globalization;
using System.Text;
using Zunta.Engine;
using Zunta.Game.Assets;
using Zunta.Game.Flow;
using Zunta.Game.Scenes;
using Zunta.Game.Selection;
using Zunta.Game.Tracing;

namespace Zunta.Bench.Soak;

/// <summary>
/// The whole game played headless for hours of game time, as a child would play it over and over:
/// the splash, the start screen with either letter model, now and then the info screen, a few
/// letters chosen in the selection with changing sizes and repetitions, every stroke traced ball by
/// ball, and back to the selection when the run is over. Every ten minutes of game time it prints
/// the managed memory after a full collection, the process's working set and the log's error and
/// warning lines so far; memory that stays flat and no error line are what it looks for.
/// </summary>
public static class FlowSoak
{
    private static readonly string[] letters = [.. SelectionScene.AllValues];

    public static int Run(double gameMinutes)
    {
        var log = new CountingLog();
        Log.Sink = log;
        GameAssets.Install();
        var engine = new GameEngine(GameSceneTable.Create(), new Platform());
        engine.Screen.Resize(1280, 800);
        engine.Start(SceneIndex.CompanySplash);
        var host = new HeadlessHost(engine, TextWriter.Null);
        var player = new ReplayPlayer(engine, _ => { });
        var random = new Random(14);
        var started = Stopwatch.StartNew();
        var strokes = 0L;
        var runs = 0L;
        var nextReport = 0.0;

        Console.WriteLine("game minutes | frames | practice runs | strokes traced | managed MB after a full collection | working set MB | errors | warnings | real seconds");
        while (true)
        {
            var minutes = engine.Time.GameTime / 60.0;
            if (minutes >= nextReport)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{minutes,12:0.0} | {engine.Time.FrameCount,6} | {runs,13} | {strokes,14} | {GC.GetTotalMemory(true) / 1048576.0,34:0.0} | {Process.GetCurrentProcess().WorkingSet64 / 1048576.0,14:0.0} | {log.Count(LogLevel.Error),6} | {log.Count(LogLevel.Warning),8} | {started.Elapsed.TotalSeconds,12:0}"));
                nextReport += 10;
                if (minutes >= gameMinutes)
                {
                    break;
                }
            }
            var scene = engine.Scene.BuildIndex;
            var moves = NextMoves(engine, random);
            strokes += moves.StartsWith("press-world", StringComparison.Ordinal) ? 1 : 0;
            foreach (var input in player.Frames(ReplayScript.Parse(moves)))
            {
                host.Frame(input);
            }
            runs += scene != SceneIndex.TracingGame && engine.Scene.BuildIndex == SceneIndex.TracingGame ? 1 : 0;
        }
        foreach (var error in log.FirstErrors)
        {
            Console.WriteLine("error: " + error);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{log.Count(LogLevel.Error)} error lines"));
        return log.Count(LogLevel.Error) == 0 ? 0 : 1;
    }

    /// <summary>What the child does next on the screen that is showing, as replay text.</summary>
    private static string NextMoves(GameEngine engine, Random random) => engine.Scene.BuildIndex switch
    {
        SceneIndex.CompanySplash => "seconds 4.5",
        SceneIndex.StartScreen => random.Next(6) switch
        {
            0 => "seconds 0.5\ntap Info",
            1 or 2 => "seconds 0.5\ntap Aloita2004",
            _ => "seconds 0.5\ntap Aloita2016",
        },
        SceneIndex.InfoScreen => "seconds 1\ntap Back",
        SceneIndex.LetterSelection => Selection(engine, random),
        SceneIndex.TracingGame => engine.Scene.ActiveComponents<GameManager>().SingleOrDefault() is { } manager && TracingFinger.StrokeReady(manager)
            ? TracingFinger.Trace(manager) + "\nframes 2"
            : "frames 5",
        _ => "frames 5",
    };

    /// <summary>Deselects what is stored as selected, picks one to three letters, a letter size and a repetition count, and plays.</summary>
    private static string Selection(GameEngine engine, Random random)
    {
        var moves = new StringBuilder("seconds 0.5\n");
        var stored = engine.Platform.Preferences.GetString(BlockValikko.SelectionKey).Split(',', StringSplitOptions.RemoveEmptyEntries);
        var chosen = letters.OrderBy(_ => random.Next()).Take(random.Next(1, 4));
        foreach (var letter in stored.Concat(chosen))
        {
            moves.Append("tap ").Append(BlockValikko.ButtonNamePrefix).Append(' ').Append(letter).Append('\n');
        }
        moves.Append("tap ").Append(BlockValikko.LetterSizePrefix).Append(random.Next(1, 4)).Append('\n');
        moves.Append("tap ").Append(BlockValikko.RepetitionPrefix).Append(random.Next(1, 3)).Append('\n');
        moves.Append("seconds 1\ntap ").Append(SelectionScene.PlayButtonName).Append("\nseconds 0.5\n");
        return moves.ToString();
    }
}
