using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;

namespace Aerowyn.Platform.Saving;

/// <summary>
/// The save file's bytes: a short header (magic, version, key-derivation rounds, salt), then the
/// gzip-compressed JSON document of records sealed with AES-256-GCM. The header is authenticated
/// too, so any changed, cut or foreign byte makes the whole file unreadable rather than wrong.
/// </summary>
sealed class SaveFileCodec
{
    static readonly byte[] Magic = "AWSV"u8.ToArray();
    const byte Version = 1;
    const int SaltSize = 16;
    const int HeaderSize = 4 + 1 + 4 + SaltSize;
    const int NonceSize = 12;
    const int TagSize = 16;
    const int KeySize = 32;

    readonly string password;
    readonly Dictionary<string, AesGcm> ciphers = new(StringComparer.Ordinal);
    AesGcm? ownCipher;
    readonly ArrayBufferWriter<byte> json = new(16 * 1024);
    readonly MemoryStream compressed = new(8 * 1024);
    readonly MemoryStream decompressed = new(32 * 1024);
    readonly byte[] inflateBuffer = new byte[16 * 1024];
    byte[] ownSalt;
    int ownIterations;

    /// <summary>The most a file may unpack to; a real record is a few kilobytes, and a crafted one must not fill the memory.</summary>
    internal int LongestContent { get; init; } = 16 * 1024 * 1024;

    public SaveFileCodec(string password, int iterations)
    {
        this.password = password;
        ownIterations = Math.Max(1, iterations);
        ownSalt = RandomNumberGenerator.GetBytes(SaltSize);
    }

    /// <summary>Keeps writing with the salt and rounds of a file already on disk, so its key is derived only once.</summary>
    public void AdoptHeaderOf(ReadOnlySpan<byte> file)
    {
        if (TryReadHeader(file, out int iterations, out var salt))
        {
            ownIterations = iterations;
            ownSalt = salt.ToArray();
            ownCipher = null;
        }
    }

    public byte[] Encode(IReadOnlyDictionary<string, byte[]> records)
    {
        json.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(json))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in records)
            {
                writer.WritePropertyName(key);
                writer.WriteRawValue(value, skipInputValidation: true);
            }

            writer.WriteEndObject();
        }

        compressed.SetLength(0);
        using (var gzip = new GZipStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            gzip.Write(json.WrittenSpan);
        }

        var plain = new ReadOnlySpan<byte>(compressed.GetBuffer(), 0, (int)compressed.Length);
        byte[] file = new byte[HeaderSize + NonceSize + TagSize + plain.Length];
        var span = file.AsSpan();
        Magic.CopyTo(span);
        span[4] = Version;
        BinaryPrimitives.WriteInt32LittleEndian(span[5..], ownIterations);
        ownSalt.CopyTo(span[9..]);
        var nonce = span.Slice(HeaderSize, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        ownCipher ??= CipherFor(ownSalt, ownIterations);
        ownCipher.Encrypt(nonce, plain, span[(HeaderSize + NonceSize + TagSize)..], span.Slice(HeaderSize + NonceSize, TagSize), span[..HeaderSize]);
        return file;
    }

    /// <summary>The records in <paramref name="file"/>, or null with the reason when it cannot be read.</summary>
    public Dictionary<string, byte[]>? Decode(ReadOnlySpan<byte> file, out string? error)
    {
        error = null;
        if (!TryReadHeader(file, out int iterations, out var salt) || file.Length < HeaderSize + NonceSize + TagSize)
        {
            error = "not a save file, or cut short";
            return null;
        }

        var cipher = file[(HeaderSize + NonceSize + TagSize)..];
        byte[] plain = new byte[cipher.Length];
        try
        {
            var aes = iterations == ownIterations && salt.SequenceEqual(ownSalt) ? ownCipher ??= CipherFor(ownSalt, ownIterations) : CipherFor(salt.ToArray(), iterations);
            aes.Decrypt(file.Slice(HeaderSize, NonceSize), cipher, file.Slice(HeaderSize + NonceSize, TagSize), plain, file[..HeaderSize]);
        }
        catch (AuthenticationTagMismatchException)
        {
            error = "changed, damaged or sealed with another password";
            return null;
        }

        try
        {
            decompressed.SetLength(0);
            using (var input = new GZipStream(new MemoryStream(plain), CompressionMode.Decompress))
            {
                int n;
                while ((n = input.Read(inflateBuffer)) > 0)
                {
                    if (decompressed.Length + n > LongestContent)
                    {
                        error = "the content unpacks to more than a save can hold";
                        return null;
                    }

                    decompressed.Write(inflateBuffer, 0, n);
                }
            }

            return SplitRecords(new ReadOnlySpan<byte>(decompressed.GetBuffer(), 0, (int)decompressed.Length), out error);
        }
        // Names that are not UTF-8 throw InvalidOperationException when read.
        catch (Exception e) when (e is InvalidDataException or JsonException or IOException or InvalidOperationException)
        {
            error = "the content does not decompress or parse";
            return null;
        }
    }

    /// <summary>The raw JSON of each top-level member, read without building a document.</summary>
    static Dictionary<string, byte[]>? SplitRecords(ReadOnlySpan<byte> json, out string? error)
    {
        error = null;
        var reader = new Utf8JsonReader(json);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            error = "the content is not a set of records";
            return null;
        }

        var records = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string name = reader.GetString()!;
            reader.Read();
            int start = (int)reader.TokenStartIndex;
            reader.Skip();
            records[name] = json[start..(int)reader.BytesConsumed].ToArray();
        }

        if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
        {
            error = "the content does not parse";
            return null;
        }

        return records;
    }

    static bool TryReadHeader(ReadOnlySpan<byte> file, out int iterations, out ReadOnlySpan<byte> salt)
    {
        iterations = 0;
        salt = default;
        if (file.Length < HeaderSize || !file[..4].SequenceEqual(Magic) || file[4] != Version)
        {
            return false;
        }

        iterations = BinaryPrimitives.ReadInt32LittleEndian(file[5..]);
        salt = file.Slice(9, SaltSize);

        // A forged round count must not stall the game for minutes.
        return iterations is > 0 and <= 1_000_000;
    }

    AesGcm CipherFor(byte[] salt, int iterations)
    {
        string id = $"{iterations}:{Convert.ToHexString(salt)}";
        if (!ciphers.TryGetValue(id, out var cipher))
        {
            cipher = new AesGcm(Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256, KeySize), TagSize);
            ciphers[id] = cipher;
        }

        return cipher;
    }
}
