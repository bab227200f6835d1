/*
 * Holds preferences in memory and converts them to and from JSON bytes; reading and writing the
 * file is left to the store that owns the object. FromJson fills a new instance through the same
 * Set methods that callers use, and ToJson writes the entries back sorted. Reading is all or
 * nothing: one unsuitable member rejects the whole text. The exception messages are predicates
 * such as "is empty", because FilePreferenceStore puts the file's path in front of them.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Zunta.Engine;

/// <summary>
/// The values of a preference store and their file form: one UTF-8 JSON object whose members are
/// strings or 32-bit integers, written with the keys in ordinal order so the file stays stable.
/// </summary>
internal sealed class PreferenceValues
{
    /// <summary>
    /// Throwing on invalid bytes lets FromJson reject damaged text rather than take in replacement
    /// characters.
    /// </summary>
    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Values are only ever a boxed int or a non-null string; the getters' type tests and the cast
    /// in ToJson rely on this.
    /// </summary>
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void Set(string key, int value) => values[key] = value;

    public void Set(string key, string value)
    {
        // A stored null would make HasKey true while GetString still returned the default.
        ArgumentNullException.ThrowIfNull(value);
        values[key] = value;
    }

    public byte[] ToJson()
    {
        using var buffer = new MemoryStream();
        // The writer must be disposed before the newline is added, since disposing flushes its
        // pending JSON into the buffer.
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            {
                if (value is int number)
                    writer.WriteNumber(key, number);
                else
                    writer.WriteString(key, (string)value);
            }
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Reads the file form; an <see cref="InvalidDataException"/> says what is wrong with it.</summary>
    public static PreferenceValues FromJson(byte[] bytes)
    {
        string text;
        try
        {
            text = strictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException("is not UTF-8 text");
        }
        if (string.IsNullOrWhiteSpace(text))
            throw new InvalidDataException("is empty");

        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("holds no JSON object");
            var result = new PreferenceValues();
            // When a name occurs twice, the later member replaces the earlier one.
            foreach (var member in document.RootElement.EnumerateObject())
            {
                var value = member.Value;
                if (value.ValueKind == JsonValueKind.String)
                    result.Set(member.Name, value.GetString()!);
                else if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number))
                    result.Set(member.Name, number);
                else
                    throw new InvalidDataException(
                        $"has a value for \"{JsonEncodedText.Encode(member.Name, writerOptions.Encoder)}\" that is neither a string nor a 32-bit integer");
            }
            return result;
        }
        catch (JsonException e)
        {
            // The reader's message may quote the damaged text itself, line breaks and all.
            var reason = e.Message.ReplaceLineEndings(" ");
            // At most 200 characters of the reason are kept, so a damaged file cannot flood the
            // log.
            throw new InvalidDataException($"is not valid JSON ({(reason.Length > 200 ? reason[..200] + "..." : reason)})");
        }
    }
}
