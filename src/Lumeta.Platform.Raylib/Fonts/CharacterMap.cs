/*
 * Turns a font's character map into a function from code point to glyph index, where 0 means the
 * font has no glyph. Read scans the encoding records and picks one subtable, then Format12 or
 * Format4 returns a closure that searches it. The closure decodes the captured byte array afresh
 * on each lookup, so the array must stay unchanged while the function is in use.
 */
using System.Buffers.Binary;

namespace Lumeta.Platform.Raylib.Fonts;

/// <summary>Reads the Unicode subtable of a font's cmap (format 12 preferred, else format 4) into a lookup.</summary>
internal static class CharacterMap
{
    public static Func<int, int> Read(byte[] data, int cmap)
    {
        var count = U16(data, cmap + 2);
        int? format4 = null;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + (8 * i);
            var platform = U16(data, record);
            var encoding = U16(data, record + 2);
            var subtable = cmap + (int)U32(data, record + 4);
            var format = U16(data, subtable);
            if (format == 12 && (platform == 0 || (platform == 3 && encoding == 10)))
            {
                return Format12(data, subtable);
            }

            if (format == 4 && (platform == 0 || (platform == 3 && encoding == 1)))
            {
                // The first format 4 match is only remembered, because a later record may still
                // offer format 12.
                format4 ??= subtable;
            }
        }

        return format4 is { } t ? Format4(data, t) : _ => 0;
    }

    private static Func<int, int> Format12(byte[] data, int table)
    {
        var groups = (int)U32(data, table + 12);
        return cp =>
        {
            // The binary search needs groups sorted by code point and not overlapping.
            int lo = 0, hi = groups - 1;
            while (lo <= hi)
            {
                var mid = (lo + hi) / 2;
                var g = table + 16 + (12 * mid);
                if (cp < U32(data, g))
                {
                    hi = mid - 1;
                }
                else if (cp > U32(data, g + 4))
                {
                    lo = mid + 1;
                }
                else
                {
                    // A group starting at 0x4E00 with first glyph 100 maps 0x4E02 to 102.
                    return (int)(U32(data, g + 8) + (uint)cp - U32(data, g));
                }
            }

            return 0;
        };
    }

    private static Func<int, int> Format4(byte[] data, int table)
    {
        var segments = U16(data, table + 6) / 2;
        var ends = table + 14;
        // The extra 2 skips the padding word between the end codes and the start codes.
        var starts = ends + (2 * segments) + 2;
        var deltas = starts + (2 * segments);
        var offsets = deltas + (2 * segments);
        return cp =>
        {
            if (cp > 0xFFFF)
            {
                return 0;
            }

            for (var i = 0; i < segments; i++)
            {
                if (cp > U16(data, ends + (2 * i)))
                {
                    continue;
                }

                var start = U16(data, starts + (2 * i));
                // Segments ascend by end code, so a code point below this start lies in a gap.
                if (cp < start)
                {
                    return 0;
                }

                var delta = U16(data, deltas + (2 * i));
                var rangeAt = offsets + (2 * i);
                var range = U16(data, rangeAt);
                if (range == 0)
                {
                    // The delta wraps at 16 bits: 0x41 with delta 0xFFE4 gives 0x10025, masked to
                    // glyph 37.
                    return (cp + delta) & 0xFFFF;
                }

                // The range offset counts bytes from its own entry, hence rangeAt as the base.
                var glyph = U16(data, rangeAt + range + (2 * (cp - start)));
                return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
            }

            return 0;
        };
    }

    private static int U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at));

    private static uint U32(byte[] d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(at));
}
