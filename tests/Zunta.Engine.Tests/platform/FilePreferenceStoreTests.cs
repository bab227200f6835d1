/*
 * Checks FilePreferenceStore through what is on disk and what is logged. Most tests write with one
 * store and read with a second one on the same path, because the first could answer from memory.
 * The rest put something awkward at the path first, such as damaged content, a folder, a FIFO, a
 * link or old temporaries, and then check three things: the values the store gives, the entries
 * left in the folder and the warnings captured. The constructor must set the log sink before a
 * store is made, since opening a store can already log.
 */
using System.Text;

namespace Zunta.Engine.Tests;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly CapturingLog log = new();
    private readonly string path;

    public FilePreferenceStoreTests()
    {
        // The sink is shared by the whole process, while xunit makes a new instance of this class
        // for each case, so each case directs the log to its own empty one.
        Log.Sink = log;
        path = folder.File("preferences.json");
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Values and one key that break if escaping is incomplete: quotes, backslashes, control
    /// characters from NUL up, the line separator U+2028, characters that take two UTF-16 units,
    /// and text that looks like JSON itself. The empty string must come back as a value.
    /// </summary>
    public static TheoryData<string, string> Texts => new()
    {
        { "valinnat2", "A,B,Ä,Ö,Å,ä," },
        { "empty", "" },
        { "quotes and escapes", "say \"hi\" \\ back\\slash \t tab" },
        { "lines", "one\ntwo\r\nthree\u2028four" },
        { "control", "\0\u0001\u001f\u007f" },
        { "beyond the basic plane", "😀 𝄞" },
        { "json lookalike", "{\"x\": 1}, [2]" },
        { "key with \"quotes\", = and\nnewline", "v" },
    };

    public static TheoryData<int> Numbers => [0, 1, -1, int.MinValue, int.MaxValue];

    [Theory]
    [MemberData(nameof(Texts))]
    public void AStringSurvivesReopening(string key, string value)
    {
        new FilePreferenceStore(path).SetString(key, value);

        var reopened = new FilePreferenceStore(path);
        Assert.Equal(value, reopened.GetString(key));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void AnIntegerSurvivesReopening(int value)
    {
        new FilePreferenceStore(path).SetInt("plokdebug", value);

        var reopened = new FilePreferenceStore(path);
        // The default 12345 is not among the numbers tried, so a lost value cannot pass for a
        // stored one.
        Assert.Equal(value, reopened.GetInt("plokdebug", 12345));
        // The number must come back as a number: asked for as a string, the key gives the default
        // and not its digits.
        Assert.Equal("n", reopened.GetString("plokdebug", "n"));
    }

    [Fact]
    public void ManyValuesAndOverwritesSurviveReopening()
    {
        var store = new FilePreferenceStore(path);
        store.SetString("valinnat2", "A,");
        store.SetInt("toistokerrat", 3);
        store.SetInt("kirjainkokoValinta", 1);
        store.SetString("valinnat2", "A,B,");
        store.SetInt("toistokerrat", 4);

        var reopened = new FilePreferenceStore(path);
        Assert.Equal("A,B,", reopened.GetString("valinnat2"));
        Assert.Equal(4, reopened.GetInt("toistokerrat"));
        Assert.Equal(1, reopened.GetInt("kirjainkokoValinta"));
        Assert.False(reopened.HasKey("plokdebug"));
    }

    [Fact]
    public void WritesLeaveOnlyTheFileBehind()
    {
        var store = new FilePreferenceStore(path);
        for (var i = 0; i < 20; i++)
            store.SetInt("n", i);

        Assert.Equal(["preferences.json"], folder.Entries());
        Assert.Equal(19, new FilePreferenceStore(path).GetInt("n"));
    }

    [Fact]
    public void AMissingFolderIsCreatedOnTheFirstWrite()
    {
        var deep = folder.File("config", "zunta", "preferences.json");
        var store = new FilePreferenceStore(deep);
        // Opening a store must not touch the disk; the two missing folders are made by the write
        // below.
        Assert.False(Directory.Exists(folder.File("config")));

        store.SetString("valinnat2", "B,");

        Assert.Equal("B,", new FilePreferenceStore(deep).GetString("valinnat2"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void AFailedWriteIsLoggedAndTheValueStaysInMemory()
    {
        // A regular file stands where the store needs a folder, so the folder cannot be made and
        // the write fails whatever rights the user has.
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "x");
        var store = new FilePreferenceStore(Path.Combine(blocker, "preferences.json"));

        store.SetInt("toistokerrat", 2);

        Assert.Equal(2, store.GetInt("toistokerrat"));
        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains(Path.Combine(blocker, "preferences.json"), warning);
        Assert.Contains("could not be written", warning);
        Assert.Equal(["not-a-folder"], folder.Entries());
    }

    public static TheoryData<string, byte[], string> DamagedFiles
    {
        get
        {
            var random = new byte[300];
            // The fixed seed gives the same bytes on each run, so the expected problem stays the
            // same.
            new Random(7).NextBytes(random);
            var whole = Encoding.UTF8.GetBytes("{\n  \"toistokerrat\": 3,\n  \"valinnat2\": \"A,B,\"\n}\n");
            // Each row is a name, the file's bytes and a part of the warning. The whole text is 47
            // bytes, so the truncated one keeps 23 and ends just after the comma that follows
            // toistokerrat's value. 2.5 is no integer and 4294967296 is 2 to the 32nd, too large
            // for 32 bits. The last row is the limit in letters plus 17 bytes of JSON around them.
            return new()
            {
                { "random bytes", random, "is not UTF-8 text" },
                { "truncated", whole[..(whole.Length / 2)], "is not valid JSON" },
                { "empty", [], "is empty" },
                { "only blanks", "  \n"u8.ToArray(), "is empty" },
                { "not an object", "[1, 2]"u8.ToArray(), "holds no JSON object" },
                { "foreign value", "{\"toistokerrat\": 2.5}"u8.ToArray(), "\"toistokerrat\" that is neither a string nor a 32-bit integer" },
                { "too large", "{\"n\": 4294967296}"u8.ToArray(), "\"n\" that is neither" },
                { "megabytes", Encoding.UTF8.GetBytes($"{{\"valinnat2\": \"{new string('A', FilePreferenceStore.MaxBytes)}\"}}"), $"is larger than {FilePreferenceStore.MaxBytes} bytes" },
            };
        }
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsLoggedAndKeptAsideAndTheStoreStartsEmpty(string kind, byte[] content, string problem)
    {
        File.WriteAllBytes(path, content);

        var store = new FilePreferenceStore(path);

        // In the truncated file this key and its value are still complete, so the check also shows
        // that nothing is salvaged from a damaged file.
        Assert.False(store.HasKey("toistokerrat"), kind);
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "preferences.json.damaged-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        // The damaged file is moved, not copied. That leaves the path free for the write at the
        // end, which must produce a file that opens normally.
        Assert.False(File.Exists(path));
        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains(path, warning);
        Assert.Contains(problem, warning);
        Assert.Contains(aside, warning);

        store.SetInt("toistokerrat", 5);
        Assert.Equal(5, new FilePreferenceStore(path).GetInt("toistokerrat"));
    }

    [Fact]
    public void AFolderAtThePathIsLeftAsItIsAndTheValuesLiveInMemory()
    {
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside"), "kept");

        var store = new FilePreferenceStore(path);
        store.SetString("valinnat2", "C,");

        Assert.Equal("C,", store.GetString("valinnat2"));
        // Neither a temporary nor a file set aside may appear: a folder is not treated as a
        // damaged file, and its content stays.
        Assert.Equal(["preferences.json"], folder.Entries());
        Assert.Equal(["inside"], Directory.GetFileSystemEntries(path).Select(Path.GetFileName));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(path, "inside")));
        // Opening and then setting a value give one warning together, so the write does not
        // complain a second time.
        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains($"{path} is a folder", warning);
        Assert.Contains("in memory", warning);
    }

    [Theory]
    [InlineData("a link to /dev/null", "a character device")]
    [InlineData("a FIFO", "a FIFO")]
    public void SomethingElseThanAFileAtThePathIsNeitherReadNorRenamedNorReplaced(string standing, string kind)
    {
        MakeOther(standing);

        var store = new FilePreferenceStore(path);
        store.SetString("valinnat2", "C,");

        Assert.Equal("C,", store.GetString("valinnat2"));
        Assert.Equal(["preferences.json"], folder.Entries());
        // LinkTarget is null for anything that is not a link. For the link it shows that the link
        // itself still stands and was not replaced by a file of the same name.
        Assert.Equal(standing == "a FIFO" ? null : "/dev/null", new FileInfo(path).LinkTarget);
        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains($"{path} is {kind}, not a preferences file", warning);
        Assert.Contains("in memory", warning);
        // Unusable reports the same problem in the same words without a store being opened.
        Assert.EndsWith($"{path} is {kind}, not a preferences file", FilePreferenceStore.Unusable(path));
    }

    [Fact]
    public void APreferencesFileThatIsASymbolicLinkIsWrittenThroughTheLinkWhichStays()
    {
        var target = folder.File("elsewhere.json");
        File.WriteAllText(target, "{\"toistokerrat\": 3}");
        File.CreateSymbolicLink(path, target);

        var store = new FilePreferenceStore(path);
        Assert.Equal(3, store.GetInt("toistokerrat"));
        store.SetInt("toistokerrat", 4);

        Assert.Equal(target, new FileInfo(path).LinkTarget);
        // Opening the target by its own name proves that the new value went into the file behind
        // the link.
        Assert.Equal(4, new FilePreferenceStore(target).GetInt("toistokerrat"));
        Assert.Equal(["elsewhere.json", "preferences.json"], folder.Entries());
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void TemporariesThatKilledWritesLeftAreRemovedWhenTheStoreOpensAndNothingElse()
    {
        var stale = $"preferences.json.tmp-{Guid.NewGuid():N}";
        var fresh = $"preferences.json.tmp-{Guid.NewGuid():N}";
        // Only the first name may go. The second is too young, the third ends in no GUID, and the
        // fourth is the temporary of another file.
        foreach (var name in new[] { stale, fresh, "preferences.json.tmp-notes", "other.json.tmp-" + Guid.NewGuid().ToString("N") })
        {
            File.WriteAllText(folder.File(name), "{");
            // Two minutes is already old enough to count as stale, so the age limit lies below
            // that.
            if (name != fresh)
                File.SetLastWriteTimeUtc(folder.File(name), DateTime.UtcNow.AddMinutes(-2));
        }
        // The expected listing is taken before the store opens, so it has the order of Entries
        // whatever the GUIDs are.
        var others = folder.Entries().Where(name => name != stale).ToList();

        _ = new FilePreferenceStore(path);

        Assert.Equal(others, folder.Entries());
        Assert.Contains(log.Messages(LogLevel.Info), line => line.Contains($"Removed 1 stale temporary file of {path}"));
    }

    /// <summary>
    /// Every kind but the FIFO becomes a link to /dev/null, which a reader would find empty and a
    /// rename would replace.
    /// </summary>
    private void MakeOther(string standing)
    {
        if (standing == "a FIFO")
            System.Diagnostics.Process.Start("mkfifo", path).WaitForExit();
        else
            File.CreateSymbolicLink(path, "/dev/null");
    }

    /// <summary>
    /// The problem is the end of the message, with {0} standing for the test's folder, and null
    /// means that the path can be used. For file/deeper the message names the file that blocks the
    /// way, not the missing folder below it. An existing regular file is fine, and so are folders
    /// that are yet to be made.
    /// </summary>
    [Theory]
    [InlineData("folder", "preferences.json", "preferences.json is a folder, not a preferences file")]
    [InlineData("file", "file/preferences.json", "cannot be made: {0}/file is a file")]
    [InlineData("file", "file/deeper/preferences.json", "cannot be made: {0}/file is a file")]
    [InlineData("file", "file", null)]
    [InlineData("nothing", "new/deeper/preferences.json", null)]
    public void AnUnusablePathIsNamedWithItsProblem(string standing, string relative, string? problem)
    {
        if (standing == "folder")
            Directory.CreateDirectory(path);
        if (standing == "file")
            File.WriteAllText(folder.File("file"), "x");
        var entries = folder.Entries();

        var found = FilePreferenceStore.Unusable(folder.File(relative.Split('/')));

        if (problem is null)
            Assert.Null(found);
        else
            Assert.EndsWith(string.Format(problem, folder.Path), found);
        // Asking must change nothing; in the last row the folders new and deeper are not created.
        Assert.Equal(entries, folder.Entries());
    }

    [Fact]
    public void ASecondDamagedFileDoesNotReplaceTheFirstOneKeptAside()
    {
        File.WriteAllText(path, "first");
        _ = new FilePreferenceStore(path);
        File.WriteAllText(path, "second");
        _ = new FilePreferenceStore(path);

        // Both are set aside within moments, so their names must differ even then. The contents
        // are sorted because GetFiles promises no order.
        var kept = Directory.GetFiles(folder.Path, "preferences.json.damaged-*").Select(File.ReadAllText).Order();
        Assert.Equal(["first", "second"], kept);
    }
}
