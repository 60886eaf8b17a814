/*
 * Feeds generated file content to the record, push-up and common stores and checks what each makes
 * of it. Content turns FsCheck's random numbers into a chain of JSON fragments, at times with raw
 * bytes behind it, and Put makes that the sole file in the temporary data folder before the store
 * under test loads it. The order matters: the file has to be in place before a store reads it.
 */
using System.Text;
using FsCheck.Xunit;
using Lumeta.App.pushup;
using Lumeta.App.records;
using Lumeta.App.shell;
using Lumeta.App.Tests.shell;

namespace Lumeta.App.Tests.fuzz;

/// <summary>The app's own stores over any content: no exception escapes, what is read is in range,
/// and a rewrite of the record file loses no line it could not read.</summary>
public sealed class StoreFuzzTests : IDisposable
{
    /// <summary>
    /// Fragments of both kinds of store file, so that a random chain often comes close to valid
    /// JSON. Among them are int.MinValue, a number too large for a double, three kinds of line
    /// break, a byte order mark and an escaped lone surrogate.
    /// </summary>
    private static readonly string[] Pieces =
    [
        "{", "}", "[", "]", ",", ":", "\"Disp\":true", "\"Date\":\"2024/5/1\"", "\"Time\":\"09:30\"", "\"Genre\":", "\"Numbers\":",
        "\"Level\":", "\"Original3_Depth\":", "\"IsLicence\":", "\"Update_Date\":", "0", "1", "99", "-2147483648", "1e400",
        "null", "\"x\"", "[]", "[1,2,3]", "\n", "\r\n", "\r", "\uFEFF", "\"\\ud800\"", " ",
    ];

    private readonly TempHost temp = new();

    public void Dispose() => temp.Dispose();

    private static byte[] Content(int[] picks, byte[] noise)
    {
        // The cast to uint brings negative picks into range: -1 becomes 4294967295, which modulo
        // the 30 pieces is index 15. Math.Abs would throw on int.MinValue.
        var text = string.Concat((picks ?? []).Select(p => Pieces[(int)((uint)p % Pieces.Length)]));
        var bytes = Encoding.UTF8.GetBytes(text);
        // Noise of length 0, 3, 6 and so on is dropped, which also covers null; noise of 4 bytes
        // is appended whole, and may be invalid UTF-8.
        return (noise?.Length ?? 0) % 3 == 0 ? bytes : [.. bytes, .. noise!];
    }

    private void Put(string relative, byte[] content)
    {
        // Files left by an earlier case would otherwise be read along with this one's content.
        foreach (var f in Directory.GetFiles(temp.Dir, "*", SearchOption.AllDirectories))
        {
            File.Delete(f);
        }

        Directory.CreateDirectory(Path.GetDirectoryName(temp.PathOf(relative))!);
        File.WriteAllBytes(temp.PathOf(relative), content);
    }

    [Property(MaxTest = 300)]
    public void TheRecordFileLoadsAndARewriteKeepsEveryUnreadLine(int[] picks, byte[] noise)
    {
        Put("Data/file_data.json", Content(picks, noise));
        var store = new SaveRecord(temp.Host.Services.Files, temp.Host.Services.Log);
        store.loadAllDataInner();
        // Taken before SaveList rewrites the file: the lines that are neither blank nor parseable,
        // which the rewrite has to carry over.
        var unread = Lines(File.ReadAllBytes(temp.PathOf("Data/file_data.json"))).Where(l => RecordLines.Parse(l, out _) is null && !RecordLines.IsBlank(l)).ToList();

        Assert.True(store.SaveList());

        var after = Lines(File.ReadAllBytes(temp.PathOf("Data/file_data.json")));
        // Compared byte by byte, since two arrays are equal by reference only.
        Assert.All(unread, l => Assert.Contains(after, a => a.AsSpan().SequenceEqual(l)));
        Assert.Equal(store.m_save_list.Count, new SaveRecord(temp.Host.Services.Files, temp.Host.Services.Log).loadAllData().Count);
    }

    private static List<byte[]> Lines(byte[] bytes) => RecordLines.Read(new MemoryStream(bytes)).ToList();

    [Property(MaxTest = 300)]
    public void PushUpSettingsAlwaysLoadInsideTheirEnumerations(int[] picks, byte[] noise)
    {
        Put("pushup_data.json", Content(picks, noise));

        var data = new PushUpSetting_Data().loadAllData();

        // Max is one past the last usable value, hence the minus 1.
        Assert.InRange(data.Level, 0, (int)PushUpSetting_Data.eLevel.Max - 1);
        Assert.InRange(data.Original3_Depth, 0, (int)PushUpSetting_Data.eDepth.Max - 1);
        Assert.InRange(data.Original1_Numbers, 0, (int)PushUpSetting_Data.eNumbers.Max - 1);
    }

    [Property(MaxTest = 300)]
    public void TheCommonSettingsAlwaysLoadAsFlags(int[] picks, byte[] noise)
    {
        Put("common_data.json", Content(picks, noise));
        var store = new SaveCommon(temp.Host.Services.Files, temp.Host.Services.Clock, temp.Host.Services.Log);

        store.Initialize();

        Assert.InRange(store.m_save.IsLicence, 0, 1);
        Assert.NotNull(store.m_save.Update_Date);
    }
}
