using System.Diagnostics.CodeAnalysis;

namespace Zunta.Desktop.CommandLine;

/// <summary>What <see cref="CommandLineOptions.Parse"/> gives: the options, or a one-line message saying what is wrong.</summary>
public sealed record CommandLineResult(CommandLineOptions? Options, string? Error)
{
    [MemberNotNullWhen(true, nameof(Options))]
    [MemberNotNullWhen(false, nameof(Error))]
    public bool Succeeded => Options is not null;
}
