/*
 * Turns a table of preferences into UTF-8 JSON bytes and back, without touching the disk.
 * PreferenceFile loads and saves through it, while GivenPreferenceFile runs TryRead into a
 * throwaway table just to learn whether a file has this format. Both directions walk the outer
 * object and pass its entries one by one to WriteValue or TryReadValue, and floats that are not
 * finite go through NonFiniteText and TryParseNonFinite. The two sides share the tags and texts
 * below, so a change to what one writes must be matched in what the other accepts.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Brumvale.Engine.Storage;

/// <summary>
/// The preference file's format: one JSON object, keys in ordinal order, each value an object naming its kind,
/// e.g. <c>{ "count": { "int": 1 }, "name[0]": { "string": "ALPHA" } }</c>.
/// Floats are written in their shortest round-trip form; the ones JSON has no number for are strings.
/// </summary>
internal static class PreferenceJson
{
    /// <summary>
    /// These words are part of the saved format: rename one and TryRead refuses files that hold the
    /// old word, which PreferenceFile then sets aside.
    /// </summary>
    private const string IntTag = "int";
    private const string FloatTag = "float";
    private const string StringTag = "string";
    private const string NaNText = "NaN";
    private const string NaNPayloadPrefix = "NaN:";
    private const string PositiveInfinityText = "Infinity";
    private const string NegativeInfinityText = "-Infinity";

    private static readonly int DefaultNaNBits = BitConverter.SingleToInt32Bits(float.NaN);

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// A name given twice makes the parse fail, so the file is refused instead of the last entry
    /// quietly winning.
    /// </summary>
    private static readonly JsonDocumentOptions ReaderOptions = new() { AllowDuplicateProperties = false };

    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var keys = new string[values.Count];
        var n = 0;
        foreach (var key in values.Keys)
        {
            keys[n++] = key;
        }

        // Ordinal order makes the bytes depend on the entries alone, not on the dictionary's order
        // or the machine's culture; "B" sorts before "a".
        Array.Sort(keys, StringComparer.Ordinal);

        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var key in keys)
            {
                writer.WriteStartObject(key);
                WriteValue(writer, values[key]);
                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        // The writer holds output back until it is disposed, so the newline must come after the
        // using block to land behind the JSON.
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Reads a whole file; on any fault <paramref name="problem"/> says what was wrong and nothing is kept.</summary>
    public static bool TryRead(ReadOnlyMemory<byte> utf8, Dictionary<string, PreferenceValue> into, out string problem)
    {
        into.Clear();
        try
        {
            using var document = JsonDocument.Parse(SkipByteOrderMark(utf8), ReaderOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "the top level is not an object";
                return false;
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!TryReadValue(property.Value, out var value))
                {
                    // Entries ahead of the bad one are already in the table; one bad entry refuses
                    // the whole file.
                    into.Clear();
                    problem = $"the entry \"{property.Name}\" is not one int, float or string";
                    return false;
                }

                into[property.Name] = value;
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            // Can be reached halfway through the loop: a string holding a lone surrogate escape
            // parses, but throws InvalidOperationException once its text is read.
            into.Clear();
            problem = ex.Message;
            return false;
        }

        problem = string.Empty;
        return true;
    }

    private static void WriteValue(Utf8JsonWriter writer, PreferenceValue value)
    {
        switch (value.Kind)
        {
            case PreferenceKind.Int:
                writer.WriteNumber(IntTag, value.Int);
                break;
            // WriteNumber throws on NaN and the infinities, so this guarded case must stay ahead
            // of the plain Float one.
            case PreferenceKind.Float when float.IsFinite(value.Float):
                writer.WriteNumber(FloatTag, value.Float);
                break;
            case PreferenceKind.Float:
                writer.WriteString(FloatTag, NonFiniteText(value.Float));
                break;
            default:
                writer.WriteString(StringTag, value.String);
                break;
        }
    }

    private static bool TryReadValue(JsonElement element, out PreferenceValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        var count = 0;
        foreach (var tagged in element.EnumerateObject())
        {
            // Counting first refuses { "int": 1, "float": 2 } at its second tag; an empty object
            // leaves the count at 0 and fails below.
            if (++count > 1 || !TryReadTagged(tagged, out value))
            {
                return false;
            }
        }

        return count == 1;
    }

    private static bool TryReadTagged(JsonProperty tagged, out PreferenceValue value)
    {
        value = default;
        var v = tagged.Value;
        switch (tagged.Name)
        {
            // A fraction or a number outside 32 bits, such as 2147483648, falls to the default and
            // is refused, not rounded.
            case IntTag when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i):
                value = PreferenceValue.Of(i);
                return true;
            // A number too big for a float, such as 1e39, reads as infinity, which counts only in
            // its text form.
            case FloatTag when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f):
                value = PreferenceValue.Of(f);
                return true;
            case FloatTag when v.ValueKind == JsonValueKind.String && TryParseNonFinite(v.GetString()!, out var g):
                value = PreferenceValue.Of(g);
                return true;
            case StringTag when v.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(v.GetString()!);
                return true;
            default:
                return false;
        }
    }

    // A NaN other than the usual one keeps its exact bits, so every float comes back as it went in.
    private static string NonFiniteText(float f)
    {
        if (float.IsPositiveInfinity(f))
        {
            return PositiveInfinityText;
        }

        if (float.IsNegativeInfinity(f))
        {
            return NegativeInfinityText;
        }

        var bits = BitConverter.SingleToInt32Bits(f);
        return bits == DefaultNaNBits ? NaNText : NaNPayloadPrefix + bits.ToString("X8", CultureInfo.InvariantCulture);
    }

    private static bool TryParseNonFinite(string text, out float f)
    {
        switch (text)
        {
            case PositiveInfinityText:
                f = float.PositiveInfinity;
                return true;
            case NegativeInfinityText:
                f = float.NegativeInfinity;
                return true;
            case NaNText:
                f = float.NaN;
                return true;
        }

        f = 0;
        // Exactly eight hex digits, as "X8" writes them: "NaN:7FC00001" is 4 + 8 characters.
        // Digits from 80000000 up give a negative int with the same bits.
        if (text.StartsWith(NaNPayloadPrefix, StringComparison.Ordinal)
            && text.Length == NaNPayloadPrefix.Length + 8
            && int.TryParse(text.AsSpan(NaNPayloadPrefix.Length), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            f = BitConverter.Int32BitsToSingle(bits);
            // Bits of an ordinary number are refused: "NaN:3F800000" would be 1.
            return float.IsNaN(f);
        }

        return false;
    }

    /// <summary>
    /// The JSON parser rejects a leading byte order mark, which some text editors add; it is three
    /// bytes in UTF-8 (EF BB BF).
    /// </summary>
    private static ReadOnlyMemory<byte> SkipByteOrderMark(ReadOnlyMemory<byte> utf8)
        => utf8.Span.StartsWith("\uFEFF"u8) ? utf8[3..] : utf8;
}
