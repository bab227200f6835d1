/*
 * Runs DiskTextFiles against real files in a folder that lives for one test. Each test puts
 * something at points.txt, makes one kind of call and then checks both the outcome and the
 * folder's whole listing, so a leftover temporary or a lost neighbour shows up as well as wrong
 * content. Failures are compared by their full message, which begins with the path. The FIFO cases
 * start the mkfifo command, so they need a system that has it.
 */
namespace Zunta.Engine.Tests;

public sealed class DiskTextFilesTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly DiskTextFiles files = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_write_replaces_the_whole_file_in_UTF8_without_a_byte_order_mark_and_leaves_nothing_beside_it()
    {
        var path = folder.File("points.txt");
        files.WriteAllText(path, "a much longer old text that the new one must not leave a tail of");

        files.WriteAllText(path, "Ä1\tö");

        Assert.Equal("Ä1\tö"u8.ToArray(), File.ReadAllBytes(path));
        Assert.Equal("Ä1\tö", files.ReadAllText(path));
        Assert.Equal(["points.txt"], folder.Entries());
    }

    [Fact]
    public void A_write_that_cannot_replace_the_target_fails_and_leaves_no_temporary_file()
    {
        var path = folder.File("points.txt");
        // A file cannot take the place of a folder, so the write has to fail; the listing below
        // then shows that its temporary did not stay behind.
        Directory.CreateDirectory(path);

        Assert.ThrowsAny<IOException>(() => files.WriteAllText(path, "text"));

        Assert.True(Directory.Exists(path));
        Assert.Equal(["points.txt"], folder.Entries());
    }

    [Fact]
    public void A_write_over_a_FIFO_fails_and_leaves_it_as_it_is()
    {
        var path = folder.File("points.txt");
        System.Diagnostics.Process.Start("mkfifo", path).WaitForExit();

        var failure = Assert.ThrowsAny<IOException>(() => files.WriteAllText(path, "text"));

        Assert.Equal($"{path} is a FIFO, not a regular file; left it as it is", failure.Message);
        Assert.Equal(["points.txt"], folder.Entries());
        // The name alone would look the same if a regular file had taken the FIFO's place, so the
        // kind is checked too.
        Assert.Equal("a FIFO", RegularFile.OtherKind(path));
    }

    [Fact]
    public void A_write_into_a_missing_folder_fails_with_the_file_systems_error()
    {
        Assert.Throws<DirectoryNotFoundException>(() => files.WriteAllText(folder.File("missing", "points.txt"), "text"));
        Assert.Empty(folder.Entries());
    }

    [Theory]
    [InlineData("a FIFO", "is a FIFO, not a regular file")]
    [InlineData("a link to /dev/zero", "is a character device, not a regular file")]
    [InlineData("a folder", "is a folder, not a regular file")]
    [InlineData("too large", "is larger than 16777216 bytes")]
    public void Only_a_regular_file_of_a_bounded_size_is_read_anything_else_fails_at_once_with_one_line(string standing, string problem)
    {
        var path = folder.File("points.txt");
        switch (standing)
        {
            // Opening a FIFO that has no writer blocks, so the kind has to be found out before the
            // file is opened for reading.
            case "a FIFO":
                System.Diagnostics.Process.Start("mkfifo", path).WaitForExit();
                break;
            case "a link to /dev/zero":
                // This device never comes to an end, so reading it through would not finish. The
                // message names the device, not the link, so the link is followed when the kind is
                // judged.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            default:
                // Setting the length gives a file one byte over the limit without writing its
                // content.
                using (var stream = File.Create(path))
                    stream.SetLength(RegularFile.TextLimit + 1L);
                break;
        }

        var failure = Assert.ThrowsAny<IOException>(() => files.ReadAllText(path));

        Assert.Equal($"{path} {problem}", failure.Message);
        Assert.Equal(["points.txt"], folder.Entries());
    }

    /// <summary>
    /// 0xC5 opens a two-byte character, but 0x31 cannot continue one, so the first row fails. The
    /// second row is the three-byte mark, then 0xC3 0x85 for Å and 0x31 for 1. The third is the
    /// same text with a character cut off after its first byte, which must fail and not be dropped.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xC5, 0x31 }, null)]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0xC3, 0x85, 0x31 }, "Å1")]
    [InlineData(new byte[] { 0xC3, 0x85, 0x31, 0xC3 }, null)]
    public void Text_is_read_as_strict_UTF8_with_a_leading_byte_order_mark_skipped(byte[] bytes, string? text)
    {
        var path = folder.File("points.txt");
        File.WriteAllBytes(path, bytes);

        if (text is null)
            Assert.Equal($"{path} is not UTF-8 text", Assert.Throws<InvalidDataException>(() => files.ReadAllText(path)).Message);
        else
            Assert.Equal(text, files.ReadAllText(path));
    }

    [Fact]
    public void A_symbolic_link_is_written_through_and_stays_a_link()
    {
        var target = folder.File("real.txt");
        var link = folder.File("points.txt");
        File.WriteAllText(target, "old");
        File.CreateSymbolicLink(link, target);

        files.WriteAllText(link, "new");

        Assert.Equal(target, new FileInfo(link).LinkTarget);
        Assert.Equal("new", File.ReadAllText(target));
        Assert.Equal(["points.txt", "real.txt"], folder.Entries());
    }

    [Fact]
    public void The_first_use_of_a_file_removes_the_temporaries_killed_writes_left_and_no_others()
    {
        var path = folder.File("points.txt");
        File.WriteAllText(path, "text");
        // Three names part the rules: stale has a GUID and is an hour old, fresh has a GUID but
        // was just written, and tmp-mine is old but has no GUID. Only the first meets both
        // conditions for removal.
        var stale = $"points.txt.tmp-{Guid.NewGuid():N}";
        var fresh = $"points.txt.tmp-{Guid.NewGuid():N}";
        foreach (var name in new[] { stale, fresh, "points.txt.tmp-mine" })
        {
            File.WriteAllText(folder.File(name), "half");
            if (name != fresh)
                File.SetLastWriteTimeUtc(folder.File(name), DateTime.UtcNow.AddHours(-1));
        }

        files.ReadAllText(path);

        // Entries sorts by ordinal, and a GUID's hex digits end at f, so fresh comes before
        // tmp-mine whatever its value.
        Assert.Equal(["points.txt", fresh, "points.txt.tmp-mine"], folder.Entries());
    }

    [Fact]
    public void A_backup_is_the_file_byte_for_byte_under_the_next_number_and_only_the_latest_ten_stay()
    {
        var path = folder.File("points.txt");
        File.WriteAllText(folder.File("points.txt.bak-7"), "older");
        File.WriteAllText(folder.File("points.txt.bak-notes"), "mine");
        // Numbering goes on from the highest number present: with bak-7 there, n = 1 gives bak-8
        // and n = 12 gives bak-19. The ten latest are then 10 to 19, so 7, 8 and 9 are gone, while
        // bak-notes has no number and is left alone.
        for (var n = 1; n <= 12; n++)
        {
            // 0xFF never occurs in UTF-8, so a backup made by reading and writing text could not
            // give these bytes back.
            File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, (byte)n, 0xFF]);
            Assert.Equal($"{path}.bak-{7 + n}", files.KeepBackup(path));
        }

        Assert.Equal([0xEF, 0xBB, 0xBF, 12, 0xFF], File.ReadAllBytes(folder.File("points.txt.bak-19")));
        Assert.Equal(["points.txt", .. Enumerable.Range(10, 10).Select(n => $"points.txt.bak-{n}"), "points.txt.bak-notes"], folder.Entries());
    }
}
