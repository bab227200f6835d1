using Zunta.Game.LetterData;
using Zunta.Game.Tracing;

namespace Zunta.Desktop.CommandLine;

/// <summary>--select, --model, --sizes and --times: a practice run straight away, or only the letter model.</summary>
public static class PracticeOptions
{
    /// <summary>Starts the practice run that --select asks for, or chooses the model --model names; returns what is wrong, else none.</summary>
    public static string? Apply(CommandLineOptions options)
    {
        if (options.Select is { } characters)
        {
            return PracticeRun.Start(characters, options.Model ?? LetterModel.Ops2016, options.Sizes ?? PracticeType.CAPSONLY, options.Times ?? 2) is { } unknown
                ? $"--select: '{unknown}' is not a character of the game; it has A-Z, Å, Ä, Ö, a-z, å, ä, ö and 0-9"
                : null;
        }
        if (options.Model is { } model)
        {
            GameSettings.letterModel = model;
        }
        return options.Sizes is not null ? "--sizes: applies only to a practice run given with --select"
            : options.Times is not null ? "--times: applies only to a practice run given with --select"
            : null;
    }
}
