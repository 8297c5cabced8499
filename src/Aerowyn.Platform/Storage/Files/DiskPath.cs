using System.Text;

namespace Aerowyn.Platform.Storage.Files;

/// <summary>
/// A file path both as text and as the NUL-terminated UTF-8 bytes system calls take, encoded once so
/// that a save can name its files without allocating. A numbered path (a temporary file per save)
/// rewrites only its digits.
/// </summary>
public sealed class DiskPath
{
    readonly int prefixLength;
    readonly byte[] suffix;
    byte[] bytes;
    int length;
    string? text;

    public DiskPath(string path)
        : this(path, string.Empty)
    {
        text = path;
    }

    DiskPath(string prefix, string suffixText)
    {
        prefixLength = Encoding.UTF8.GetByteCount(prefix);
        suffix = Encoding.UTF8.GetBytes(suffixText);
        bytes = new byte[prefixLength + suffix.Length + 21];
        Encoding.UTF8.GetBytes(prefix, bytes);
        suffix.CopyTo(bytes, prefixLength);
        length = prefixLength + suffix.Length;
    }

    /// <summary>The path as text (built once per number for a numbered path).</summary>
    public string Text => text ??= Encoding.UTF8.GetString(bytes, 0, length);

    /// <summary>The UTF-8 bytes of the path followed by a NUL.</summary>
    public ReadOnlySpan<byte> Terminated => bytes.AsSpan(0, length + 1);

    /// <summary>A path made of <paramref name="prefix"/>, a number set with <see cref="SetNumber"/>, and <paramref name="suffix"/>.</summary>
    public static DiskPath Numbered(string prefix, string suffix) => new(prefix, suffix);

    /// <summary>Puts <paramref name="number"/> between the prefix and the suffix of a numbered path.</summary>
    public void SetNumber(long number)
    {
        if (!number.TryFormat(bytes.AsSpan(prefixLength), out int digits, default, System.Globalization.CultureInfo.InvariantCulture))
        {
            throw new InvalidOperationException("The number does not fit the path.");
        }

        suffix.CopyTo(bytes, prefixLength + digits);
        length = prefixLength + digits + suffix.Length;
        bytes[length] = 0;
        text = null;
    }

    public override string ToString() => Text;
}
