/*
 * Runs the same assertions on the memory store and the file store, so that code written against
 * IPreferenceStore can be tested with either.
 */
namespace Zunta.Engine.Tests;

/// <summary>What every preference store does, whether it lives in memory or in a file.</summary>
public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public static TheoryData<string> Kinds => ["memory", "file"];

    public void Dispose() => folder.Dispose();

    private IPreferenceStore Make(string kind) =>
        kind == "memory" ? new InMemoryPreferenceStore() : new FilePreferenceStore(folder.File("preferences.json"));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void MissingKeysGiveTheDefaultAndAKeyHoldsOneKindOfValue(string kind)
    {
        var store = Make(kind);
        Assert.False(store.HasKey("toistokerrat"));
        Assert.Equal(3, store.GetInt("toistokerrat", 3));
        Assert.Equal(0, store.GetInt("toistokerrat"));
        Assert.Equal("A,", store.GetString("valinnat2", "A,"));
        Assert.Equal("", store.GetString("valinnat2"));

        store.SetString("k", "text");
        Assert.True(store.HasKey("k"));
        // A key that exists with the other kind of value counts as missing for GetInt, so the
        // caller's default comes back and nothing is thrown.
        Assert.Equal(7, store.GetInt("k", 7));

        // Setting the other kind replaces the old value, so the text is gone afterwards.
        store.SetInt("k", 5);
        Assert.Equal(5, store.GetInt("k"));
        Assert.Equal("none", store.GetString("k", "none"));
    }
}
