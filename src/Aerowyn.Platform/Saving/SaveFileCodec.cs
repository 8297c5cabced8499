using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;
using Aerowyn.Platform.Saving.Packing;

namespace Aerowyn.Platform.Saving;

/// <summary>
/// The save file's bytes: a short header (magic, version, key-derivation rounds, salt), then the
/// gzip-compressed JSON document of records sealed with AES-256-GCM. The header is authenticated
/// too, so any changed, cut or foreign byte makes the whole file unreadable rather than wrong.
/// Sealing reuses its buffers, so a save allocates nothing here.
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
    readonly GzipPacker packer;
    readonly MemoryStream decompressed = new(32 * 1024);
    readonly byte[] inflateBuffer = new byte[16 * 1024];
    AesGcm? ownCipher;
    byte[] file = new byte[8 * 1024];
    byte[] ownSalt;
    int ownIterations;

    public SaveFileCodec(string password, int iterations, bool packWithZLib = true)
    {
        this.password = password;
        ownIterations = Math.Max(1, iterations);
        ownSalt = RandomNumberGenerator.GetBytes(SaltSize);
        packer = new GzipPacker(packWithZLib);
    }

    /// <summary>The most a file may unpack to; a real record is a few kilobytes, and a crafted one must not fill the memory.</summary>
    internal int LongestContent { get; init; } = 16 * 1024 * 1024;

    /// <summary>Keeps writing with the salt and rounds of a file already on disk, so its key is derived only once.</summary>
    public void AdoptHeaderOf(ReadOnlySpan<byte> existing)
    {
        if (TryReadHeader(existing, out int iterations, out var salt))
        {
            ownIterations = iterations;
            ownSalt = salt.ToArray();
            ownCipher = null;
        }
    }

    /// <summary>The file for the JSON document <paramref name="json"/>: packed, sealed and headed, valid until the next call.</summary>
    public ReadOnlySpan<byte> Seal(ReadOnlySpan<byte> json)
    {
        var plain = packer.Pack(json);
        int size = HeaderSize + NonceSize + TagSize + plain.Length;
        file = SaveBufferRoom.Ensure(file, size);

        var span = file.AsSpan(0, size);
        Magic.CopyTo(span);
        span[4] = Version;
        BinaryPrimitives.WriteInt32LittleEndian(span[5..], ownIterations);
        ownSalt.CopyTo(span[9..]);
        var nonce = span.Slice(HeaderSize, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        ownCipher ??= CipherFor(ownSalt, ownIterations);
        ownCipher.Encrypt(nonce, plain, span[(HeaderSize + NonceSize + TagSize)..], span.Slice(HeaderSize + NonceSize, TagSize), span[..HeaderSize]);
        return span;
    }

    /// <summary>The records in <paramref name="sealedFile"/>, or null with the reason when it cannot be read.</summary>
    public SaveDocument? Decode(ReadOnlySpan<byte> sealedFile, out string? error)
    {
        if (!Open(sealedFile, out var json, out error))
        {
            return null;
        }

        try
        {
            return SaveDocument.Read(json, out error);
        }
        // Names that are not UTF-8 throw InvalidOperationException when read.
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            error = "the content does not parse";
            return null;
        }
    }

    /// <summary>The JSON document sealed in <paramref name="sealedFile"/> (valid until the next call), or false with the reason.</summary>
    public bool Open(ReadOnlySpan<byte> sealedFile, out ReadOnlySpan<byte> json, out string? error)
    {
        json = default;
        error = null;
        if (!TryReadHeader(sealedFile, out int iterations, out var salt) || sealedFile.Length < HeaderSize + NonceSize + TagSize)
        {
            error = "not a save file, or cut short";
            return false;
        }

        var cipher = sealedFile[(HeaderSize + NonceSize + TagSize)..];
        byte[] plain = new byte[cipher.Length];
        try
        {
            var aes = iterations == ownIterations && salt.SequenceEqual(ownSalt) ? ownCipher ??= CipherFor(ownSalt, ownIterations) : CipherFor(salt.ToArray(), iterations);
            aes.Decrypt(sealedFile.Slice(HeaderSize, NonceSize), cipher, sealedFile.Slice(HeaderSize + NonceSize, TagSize), plain, sealedFile[..HeaderSize]);
        }
        catch (AuthenticationTagMismatchException)
        {
            error = "changed, damaged or sealed with another password";
            return false;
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
                        return false;
                    }

                    decompressed.Write(inflateBuffer, 0, n);
                }
            }
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            error = "the content does not decompress";
            return false;
        }

        json = new ReadOnlySpan<byte>(decompressed.GetBuffer(), 0, (int)decompressed.Length);
        return true;
    }

    static bool TryReadHeader(ReadOnlySpan<byte> bytes, out int iterations, out ReadOnlySpan<byte> salt)
    {
        iterations = 0;
        salt = default;
        if (bytes.Length < HeaderSize || !bytes[..4].SequenceEqual(Magic) || bytes[4] != Version)
        {
            return false;
        }

        iterations = BinaryPrimitives.ReadInt32LittleEndian(bytes[5..]);
        salt = bytes.Slice(9, SaltSize);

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
