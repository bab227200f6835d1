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
        Directory.CreateDirectory(path);

        Assert.ThrowsAny<IOException>(() => files.WriteAllText(path, "text"));

        Assert.True(Directory.Exists(path));
        Assert.Equal(["points.txt"], folder.Entries());
    }

    [Fact]
    public void A_write_into_a_missing_folder_fails_with_the_file_systems_error()
    {
        Assert.Throws<DirectoryNotFoundException>(() => files.WriteAllText(folder.File("missing", "points.txt"), "text"));
        Assert.Empty(folder.Entries());
    }
}
