using System.Text;
using CsCheck;

namespace Zunta.Engine.Tests;

public sealed class PreferenceFilePropertyTests
{
    private static readonly byte[] sound =
        Encoding.UTF8.GetBytes("{\n  \"kirjainkokoValinta\": 1,\n  \"plokdebug\": 0,\n  \"toistokerrat\": 3,\n  \"valinnat2\": \"K,A,Ä,\"\n}\n");

    /// <summary>A byte as damage brings it: any byte at all, or one of the characters that JSON and the stored values are made of.</summary>
    private static readonly Gen<byte> damage = Gen.OneOf(Gen.Byte, Gen.OneOf("{}[]\":,\\-+.0123456789eEtrufalsn \n\t"u8.ToArray()));

    /// <summary>The sound file after a few edits: a byte dropped, one put in, one replaced, or the rest cut off.</summary>
    private static readonly Gen<byte[]> damaged = Gen.Select(Gen.Int[0, 3], Gen.Int[0, 1000], damage).Array[1, 6].Select(edits =>
    {
        var bytes = sound.ToList();
        foreach (var (kind, place, value) in edits)
        {
            var at = bytes.Count == 0 ? 0 : place % bytes.Count;
            switch (kind)
            {
                case 0 when bytes.Count > 0:
                    bytes.RemoveAt(at);
                    break;
                case 1:
                    bytes.Insert(at, value);
                    break;
                case 2 when bytes.Count > 0:
                    bytes[at] = value;
                    break;
                case 3:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
            }
        }
        return bytes.ToArray();
    });

    [Fact]
    public void A_damaged_file_gives_values_that_are_written_back_the_same_or_the_one_line_failure_that_sets_it_aside()
    {
        damaged.Sample(bytes =>
        {
            PreferenceValues values;
            try
            {
                values = PreferenceValues.FromJson(bytes);
            }
            catch (InvalidDataException failure)
            {
                Assert.False(failure.Message.Contains('\n'), failure.Message);
                return;
            }
            var written = values.ToJson();
            Assert.Equal(written, PreferenceValues.FromJson(written).ToJson());
        }, iter: 5000);
    }
}
