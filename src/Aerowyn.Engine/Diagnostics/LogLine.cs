using System.Globalization;
using System.Runtime.CompilerServices;

namespace Aerowyn.Engine.Diagnostics;

/// <summary>
/// A log line written straight from an interpolated string into a reused buffer of this thread (invariant
/// culture), so logging a line with numbers and names in it builds no string; with no sink nothing is formatted.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogLine
{
    [ThreadStatic]
    static char[]? shared;

    char[] buffer;
    int length;

    public LogLine(int literalLength, int formattedCount, out bool enabled)
    {
        enabled = Log.HasSinks;
        buffer = enabled ? Rent(literalLength + (formattedCount * 16)) : [];
        length = 0;
    }

    internal readonly ReadOnlySpan<char> Text => buffer.AsSpan(0, length);

    public void AppendLiteral(string value) => AppendFormatted(value.AsSpan());

    public void AppendFormatted(string? value) => AppendFormatted(value.AsSpan());

    public void AppendFormatted(ReadOnlySpan<char> value)
    {
        Room(value.Length);
        value.CopyTo(buffer.AsSpan(length));
        length += value.Length;
    }

    public void AppendFormatted<T>(T value) => AppendFormatted(value, null);

    public void AppendFormatted<T>(T value, string? format)
    {
        // The cast after the type test is what lets the JIT format a struct without boxing it.
        if (value is ISpanFormattable)
        {
            int written;
            while (!((ISpanFormattable)value).TryFormat(buffer.AsSpan(length), out written, format, CultureInfo.InvariantCulture))
            {
                Room(Math.Max(64, buffer.Length));
            }

            length += written;
            return;
        }

        AppendFormatted(value is IFormattable ? ((IFormattable)value).ToString(format, CultureInfo.InvariantCulture) : value?.ToString());
    }

    /// <summary>Gives the buffer back for the thread's next line, once the line has been written out.</summary>
    internal readonly void Return() => shared = buffer;

    // A line formatted while another is being formatted (a value that logs as it is turned into text) gets its own buffer.
    static char[] Rent(int size)
    {
        var reused = shared;
        shared = null;
        return reused is not null && reused.Length >= size ? reused : new char[Math.Max(256, size)];
    }

    void Room(int more)
    {
        if (length + more <= buffer.Length)
        {
            return;
        }

        var grown = new char[Math.Max(buffer.Length * 2, length + more)];
        buffer.AsSpan(0, length).CopyTo(grown);
        buffer = grown;
    }
}
