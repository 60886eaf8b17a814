using System.Text;

namespace Lumeta.Platform.Tests.Fuzz;

/// <summary>Texts for fuzzing the loaders: near-JSON built from fragments that real damage and
/// hostile edits produce (cut objects, wrong types, huge numbers, escapes, byte-order marks),
/// with random bytes mixed in.</summary>
internal static class JsonFragments
{
    private static readonly string[] Pieces =
    [
        "{", "}", "[", "]", ",", ":", "\"", "\"Level\"", "\"Numbers\"", "\"Genre\"", "\"Date\"", "\"Scheduled\"", "\"Channels\"",
        "\"FireTime\"", "\"Title\"", "\"orvane_Corestand_Time\"", "\"lumeta_locale\"", "0", "1", "-1", "2147483648",
        "-2147483649", "1e400", "0.5", "99999999999999999999", "null", "true", "false", "\"x\"", "\"\\u0000\"",
        "\"\\ud800\"", "\"2024/5/1\"", "\"9999-12-31T23:59:59\"", "\uFEFF", "\r\n", "\n", " ", "\\", "/*", "//",
    ];

    public static byte[] Build(int[] picks, byte[] noise)
    {
        var text = new StringBuilder();
        foreach (var p in picks ?? [])
        {
            text.Append(Pieces[(int)((uint)p % Pieces.Length)]);
        }

        var bytes = Encoding.UTF8.GetBytes(text.ToString());
        return (noise?.Length ?? 0) % 3 == 0 ? bytes : [.. bytes, .. noise!];
    }
}
