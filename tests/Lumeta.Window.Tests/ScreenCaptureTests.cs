/*
 * Renders the Title scene, has the host save one frame as a PNG, and compares that file with the
 * capture returned by the same step. Decode walks the file's chunks, checks each checksum through
 * Crc32, and joins and inflates the image data into raw rows. The test then reads colours straight
 * out of those rows, which works only because Decode has pinned the pixel format and the test
 * requires unfiltered rows.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Lumeta.Window.Tests;

/// <summary>A saved frame is a well-formed PNG whose pixels are the frame's: every chunk's checksum
/// holds, and the inflated rows give back the captured colours in order.</summary>
public sealed class ScreenCaptureTests
{
    [DisplayFact]
    public void ASavedFrame_IsAPngOfTheCapturedPixels()
    {
        WindowThread.Run(() =>
        {
            using var host = WindowFixture.Open();
            host.Display.Resize(640, 360);
            host.LoadScene("Title");
            host.FramesUndrawn(10);
            var path = Path.Combine(WindowFixture.ScreenshotFolder, "capture", "title.png");
            var capture = host.Step(path);

            var (width, height, rows) = Decode(File.ReadAllBytes(path));
            Assert.Equal((capture.Width, capture.Height), (width, height));
            for (var y = 0; y < height; y++)
            {
                // A row is one filter byte followed by three bytes per pixel, so at width 640 it
                // takes 1921 bytes and row 2 starts at 3842. Filter 0 means the bytes are the
                // colours themselves, not differences from neighbours.
                var row = rows.AsSpan(y * (1 + (width * 3)), 1 + (width * 3));
                Assert.Equal(0, row[0]);
                for (var x = 0; x < width; x += 7)
                {
                    var rgb = (row[1 + (x * 3)] << 16) | (row[2 + (x * 3)] << 8) | row[3 + (x * 3)];
                    Assert.True(rgb == capture.Pixel(x, y), $"pixel ({x}, {y}): file {rgb:X6}, frame {capture.Pixel(x, y):X6}");
                }
            }
        });
    }

    private static (int Width, int Height, byte[] Rows) Decode(byte[] file)
    {
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, file[..8]);
        var (width, height) = (0, 0);
        using var packed = new MemoryStream();
        var chunks = new List<string>();
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, hence the
        // step of 12 plus length: a 13-byte IHDR at 8 puts the next chunk at 33.
        for (var i = 8; i < file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(i));
            var typeAndData = file.AsSpan(i + 4, 4 + length);
            var type = System.Text.Encoding.ASCII.GetString(typeAndData[..4]);
            // The checksum covers type and data but not the length field.
            Assert.Equal(BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(i + 8 + length)), Crc32(typeAndData));
            chunks.Add(type);
            if (type == "IHDR")
            {
                (width, height) = (BinaryPrimitives.ReadInt32BigEndian(typeAndData[4..]), BinaryPrimitives.ReadInt32BigEndian(typeAndData[8..]));
                // Eight bits per channel, RGB without alpha, and no interlacing: the layout that
                // three bytes per pixel relies on.
                Assert.Equal(new byte[] { 8, 2, 0, 0, 0 }, typeAndData[12..17].ToArray());
            }
            else if (type == "IDAT")
            {
                packed.Write(typeAndData[4..]);
            }

            i += 12 + length;
        }

        Assert.Equal("IHDR", chunks[0]);
        Assert.Equal("IEND", chunks[^1]);
        // The IDAT pieces form one zlib stream, so they are inflated together, from the start.
        packed.Position = 0;
        using var rows = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionMode.Decompress))
        {
            zlib.CopyTo(rows);
        }

        Assert.Equal(height * (1 + (width * 3)), rows.Length);
        return (width, height, rows.ToArray());
    }

    /// <summary>The PNG checksum, bit by bit.</summary>
    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }

        return ~crc;
    }
}
