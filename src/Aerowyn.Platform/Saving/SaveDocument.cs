using System.Buffers;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Aerowyn.Platform.Saving;

/// <summary>
/// The records of one save file by key, each kept as its JSON in a buffer of its own. A save writes its
/// record into a spare buffer and the whole document into another, all reused, so once warm the game
/// thread allocates nothing to save.
/// </summary>
sealed class SaveDocument
{
    const int StartingSize = 32 * 1024;

    readonly Dictionary<string, ArrayBufferWriter<byte>> records = new(StringComparer.Ordinal);
    ArrayBufferWriter<byte> whole = new(StartingSize);
    readonly Utf8JsonWriter writer = new(new ArrayBufferWriter<byte>(1));
    ArrayBufferWriter<byte> spare = new(StartingSize);

    public bool Contains(string key) => records.ContainsKey(key);

    /// <summary>The stored JSON of <paramref name="key"/>, or false when there is none.</summary>
    public bool TryGet(string key, out ReadOnlyMemory<byte> json)
    {
        bool found = records.TryGetValue(key, out var buffer);
        json = found ? buffer!.WrittenMemory : default;
        return found;
    }

    /// <summary>Writes <paramref name="record"/> as the JSON under <paramref name="key"/>; on an error the stored one is kept.</summary>
    /// <param name="json">Generated metadata for the record's type (writes without allocating), or null to write by reflection.</param>
    public void Put<T>(string key, T record, JsonTypeInfo<T>? json)
    {
        spare.ResetWrittenCount();
        writer.Reset(spare);
        if (json is null)
        {
            JsonSerializer.Serialize(writer, record, SaveJson.Options);
        }
        else
        {
            JsonSerializer.Serialize(writer, record, json);
        }

        writer.Flush();
        int written = spare.WrittenCount;
        if (records.TryGetValue(key, out var old))
        {
            records[key] = spare;
            spare = old;
        }
        else
        {
            records[key] = spare;
            spare = new ArrayBufferWriter<byte>(StartingSize);
        }

        // The next save of this record writes into the spare: it is made roomy now, not when the record outgrows it.
        spare = SaveBufferRoom.Ensure(spare, written);
    }

    /// <summary>The whole document, <c>{"key": record, …}</c>, valid until the next call.</summary>
    public ReadOnlySpan<byte> Write()
    {
        whole = SaveBufferRoom.Ensure(whole, ExpectedLength());
        whole.ResetWrittenCount();
        writer.Reset(whole);
        writer.WriteStartObject();
        foreach (var (key, value) in records)
        {
            writer.WritePropertyName(key);
            writer.WriteRawValue(value.WrittenSpan, skipInputValidation: true);
        }

        writer.WriteEndObject();
        writer.Flush();
        return whole.WrittenSpan;
    }

    /// <summary>About the length of the whole document: the records, their keys quoted, the separators and the braces.</summary>
    int ExpectedLength()
    {
        int length = 2;
        foreach (var (key, value) in records)
        {
            length += key.Length * 2 + 4 + value.WrittenCount;
        }

        return length;
    }

    /// <summary>The records of a document, read without building a tree; null with the reason when it is not one.</summary>
    public static SaveDocument? Read(ReadOnlySpan<byte> json, out string? error)
    {
        error = null;
        var reader = new Utf8JsonReader(json);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            error = "the content is not a set of records";
            return null;
        }

        var document = new SaveDocument();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string name = reader.GetString()!;
            reader.Read();
            int start = (int)reader.TokenStartIndex;
            reader.Skip();
            var value = json[start..(int)reader.BytesConsumed];
            var buffer = new ArrayBufferWriter<byte>(Math.Max(value.Length, 256));
            buffer.Write(value);
            document.records[name] = buffer;
        }

        if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
        {
            error = "the content does not parse";
            return null;
        }

        return document;
    }
}
