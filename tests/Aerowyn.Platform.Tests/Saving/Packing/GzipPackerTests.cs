/*
 * Checks that packed bytes unpack to the input whichever of the packer's two routes made them.
 * Random inputs go through both, and Unpack reads the results with .NET's own GZipStream, so the
 * check does not lean on the packer's code.
 */
using System.IO.Compression;
using Aerowyn.Platform.Saving.Packing;
using CsCheck;

namespace Aerowyn.Platform.Tests.Saving.Packing;

public sealed class GzipPackerTests
{
    // Save-like text (runs of repeated fields) and plain noise, of every size up to a large record.
    static readonly Gen<byte[]> Inputs = Gen.OneOf(
        Gen.Byte.Array[0, 70_000],
        Gen.Select(Gen.String[Gen.Char.AlphaNumeric, 1, 40], Gen.Int[0, 3000]).Select((piece, times) => System.Text.Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat(piece, times)))));

    [Fact]
    public void Packing_through_the_systems_zlib_and_through_dotnets_stream_both_unpack_to_the_input()
    {
        var zlib = new GzipPacker();
        var fallback = new GzipPacker(useZLib: false);
        // The same two packers serve all samples, so data left from a larger input would show up
        // in a smaller one. A single thread keeps calls on them from overlapping.
        Inputs.Sample(
            input =>
            {
                Assert.Equal(input, Unpack(zlib.Pack(input)));
                Assert.Equal(input, Unpack(fallback.Pack(input)));
            },
            threads: 1);

        // The zlib route is expected on Linux only.
        Assert.Equal(OperatingSystem.IsLinux(), zlib.UsesZLib);
    }

    static byte[] Unpack(ReadOnlySpan<byte> packed)
    {
        // A MemoryStream cannot wrap a span, hence the copy.
        using var gzip = new GZipStream(new MemoryStream(packed.ToArray()), CompressionMode.Decompress);
        using var output = new MemoryStream();
        gzip.CopyTo(output);
        return output.ToArray();
    }
}
