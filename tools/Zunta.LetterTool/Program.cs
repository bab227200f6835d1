/*
 * Runs the one command that the arguments match and turns its outcome into the exit code. 0 means
 * done, 1 means strokes over the limits or a design that could not be processed, and 2 means wrong
 * usage, a missing folder or a failed file operation. Commands that take a repository fall back to
 * the current directory. WriteData and WriteSheet check their target folder first and prepare
 * their content before writing.
 */
using System.Numerics;
using System.Text;
using Zunta.Engine;
using Zunta.Game.Assets;
using Zunta.Game.LetterData;
using Zunta.LetterTool;

const string usage = "usage: Zunta.LetterTool write-data [REPOSITORY] | measure | contact-sheet 2016|2004 FILE.png | speech-clips [REPOSITORY] | icons [REPOSITORY]";

try
{
    switch (args)
    {
        case ["write-data"]:
            return WriteData(Directory.GetCurrentDirectory());
        case ["write-data", var repository]:
            return WriteData(repository);
        case ["speech-clips"]:
            return SpeechClipMaker.Run(Directory.GetCurrentDirectory());
        case ["speech-clips", var repository]:
            return SpeechClipMaker.Run(repository);
        case ["measure"]:
            // ToList makes Print run for both models first; without it, All would stop at a first
            // model over the limits and the second would go unprinted.
            return new[] { Model2016.Model, Model2004.Model }.Select(m => Measurements.Print(m, Console.Out)).ToList().All(within => within) ? 0 : 1;
        case ["contact-sheet", "2016", var file]:
            return WriteSheet(LetterTables.Of(LetterModel.Ops2016), Model2016.Model, "", [-3.8f, -2.4f, 0, 2.4f, 3.8f], file);
        case ["contact-sheet", "2004", var file]:
            return WriteSheet(LetterTables.Of(LetterModel.Ops2004), Model2004.Model, ".,:-!?()/%",
                [LetterBand.Of2004.Descender, LetterBand.Of2004.Base, LetterBand.Of2004.Body, LetterBand.Of2004.Ascender], file);
        case ["icons"]:
            return AppIcons.Write(Directory.GetCurrentDirectory());
        case ["icons", var repository]:
            return AppIcons.Write(repository);
        default:
            Console.Error.WriteLine(usage);
            return 2;
    }
}
catch (Exception error) when (error is IOException or UnauthorizedAccessException)
{
    // A command is reached only with a first argument, so args[0] exists when one fails.
    Console.Error.WriteLine($"{args[0]}: {error.Message}");
    return 2;
}
catch (Exception error) when (error is InvalidOperationException or ArgumentException)
{
    // A stroke that does not fit its section: the design needs fixing, nothing was written.
    Console.Error.WriteLine($"{args[0]}: {error.Message}");
    return 1;
}

static int WriteData(string repository)
{
    var folder = Path.Combine(repository, "src", "Zunta.Game", "letterdata");
    if (!Directory.Exists(folder))
    {
        Console.Error.WriteLine($"write-data: {repository} is not the repository root (no src/Zunta.Game/letterdata)");
        return 2;
    }
    // ToList builds both texts before the loop writes, so a design that throws leaves both files
    // as they were.
    var texts = new[] { Model2016.Model, Model2004.Model }.Select(m => (m.FileName, Text: LetterDataWriter.Write(m))).ToList();
    foreach (var (fileName, text) in texts)
    {
        var path = Path.Combine(folder, fileName);
        // GetBytes adds no byte order mark.
        WholeFile.Write(path, Encoding.UTF8.GetBytes(text));
        Console.WriteLine($"wrote {path}");
    }
    return 0;
}

// The letters of a model, then the extra label characters the sheet should show after them.
static int WriteSheet(LetterTables model, LetterDesign design, string extras, float[] guides, string file)
{
    // The full path comes first because a bare name such as sheet.png has an empty folder part,
    // which Directory.Exists would reject.
    var folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
    if (!Directory.Exists(folder))
    {
        Console.Error.WriteLine($"contact-sheet: no folder {folder}");
        return 2;
    }
    // A letter's curves are read from the model's built-in text, but its figures are measured on
    // the design's strokes, so every curve name must also be a key there. Extras are fitted here
    // from their own strokes.
    var cells = ContactSheet.Characters.Select(c => model.CurveNames[c.ToString()]).Select(names => new SheetCell(
            LetterStrokes.Read(model.BuiltInText, names), StrokeFigures.Worst(names.Select(n => StrokeMeasure.Of(design.Strokes[n])))))
        .Concat(extras.Select(c => LabelExtras.Strokes[c]).Select(strokes => new SheetCell(
            [.. strokes.Select(StrokeFitter.Fit)], StrokeFigures.Worst(strokes.Select(StrokeMeasure.Of)))))
        .ToList();
    ContactSheet.Render(cells, guides, file);
    Console.WriteLine($"wrote {file}");
    return 0;
}
