using Zunta.Game.Assets;

const string usage = "usage: Zunta.LetterTool write-data [REPOSITORY]";

switch (args)
{
    case ["write-data"]:
        return WriteData(Directory.GetCurrentDirectory());
    case ["write-data", var repository]:
        return WriteData(repository);
    default:
        Console.Error.WriteLine(usage);
        return 2;
}

static int WriteData(string repository)
{
    var folder = Path.Combine(repository, "src", "Zunta.Game", "letterdata");
    if (!Directory.Exists(folder))
    {
        Console.Error.WriteLine($"write-data: {repository} is not the repository root (no src/Zunta.Game/letterdata)");
        return 2;
    }
    foreach (var model in new[] { Model2016.Model, Model2004.Model })
    {
        var path = Path.Combine(folder, model.FileName);
        var temporary = path + ".new";
        File.WriteAllText(temporary, LetterDataWriter.Write(model));
        File.Move(temporary, path, overwrite: true);
        Console.WriteLine($"wrote {path}");
    }
    return 0;
}
