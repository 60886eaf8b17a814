/*
 * Puts one damaged entry into a new data folder, starts a host over it, runs two scenes and then
 * checks what is left on disk. Cases pairs the file names with the kinds of damage, Make creates
 * the entry, and AssertNothingLost applies the rule for that kind. A separate test feeds odd but
 * parseable records to the record screen.
 */
using System.Diagnostics;
using System.Text;

namespace Lumeta.App.Tests.shell;

/// <summary>
/// Every file the app keeps, found damaged in every way we know of: the app starts and runs its
/// scenes, and nothing that was there is lost (a damaged settings file is kept byte for byte as
/// NAME.damaged, the record file is not touched, anything that is not a file stays where it was).
/// </summary>
public sealed class DamagedFilesTests
{
    /// <summary>
    /// Paths are relative to the data folder; the last one lies in a subfolder, which the test has
    /// to create first.
    /// </summary>
    private static readonly string[] Files = ["common_data.json", "pushup_data.json", "prefs.json", "notifications.json", "Data/file_data.json"];

    /// <summary>Damage that makes a file unusable: it must survive somewhere, byte for byte.</summary>
    private static readonly Dictionary<string, byte[]> Unusable = new()
    {
        ["truncated"] = "{\"Level\":3,\"Par"u8.ToArray(),
        ["random bytes"] = [0x00, 0x9C, 0x22, 0xFF, 0x7B, 0x0A, 0x13],
        ["invalid UTF-8"] = [.. "{\"Update_Date\":\""u8, 0xFF, 0xFE, .. "\"}"u8],
        ["wrong shape"] = "[{\"Level\":1}]"u8.ToArray(),
        ["huge"] = Encoding.ASCII.GetBytes(new string('{', 3 << 20)),
    };

    /// <summary>Oddities the app reads as they are meant.</summary>
    private static readonly Dictionary<string, byte[]> Readable = new()
    {
        ["byte-order mark"] = [0xEF, 0xBB, 0xBF, .. "{\"Level\":1}"u8],
        ["carriage returns"] = "{\"Level\":1,\r\n\"Mode\":1}\r\n"u8.ToArray(),
        ["out-of-range values"] = "{\"Level\":99,\"IsLicence\":-5,\"Original3_Depth\":-2147483648,\"Genre\":42,\"Numbers\":[]}"u8.ToArray(),
    };

    /// <summary>
    /// Make creates these by other means than writing bytes, and its switch repeats the names.
    /// </summary>
    private static readonly string[] NotFiles = ["directory", "pipe", "link to a device"];

    /// <summary>
    /// Five files times eleven kinds (five unusable, three readable, three not files) gives 55
    /// cases.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in Files)
        {
            foreach (var kind in Unusable.Keys.Concat(Readable.Keys).Concat(NotFiles))
            {
                // Only the name of the kind is passed on; Make and AssertNothingLost look the
                // bytes up again, so a name must be unique across the three collections.
                cases.Add(file, kind);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheAppStartsAndLosesNothing(string file, string kind)
    {
        var dir = Directory.CreateTempSubdirectory("lumeta-damaged-").FullName;
        var path = Path.Combine(dir, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The damage has to be in place before the host is created, so that the app meets it while
        // starting.
        Make(path, kind);

        using (var temp = new TempHost(dataDir: dir))
        {
            temp.Host.LoadScene("Title");
            temp.Host.Frames(5);
            temp.Host.LoadScene("PushUpTraining");
            temp.Host.Frames(5);
            // Checked before the host is disposed, on the folder as the running app left it.
            AssertNothingLost(path, kind);
        }
    }

    private static void Make(string path, string kind)
    {
        switch (kind)
        {
            case "directory":
                // The inner folder lets the later check see that the directory kept its content
                // and was not replaced by an empty one.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "pipe":
                // The external mkfifo command makes the named pipe, so this case needs a Unix
                // system. Opening a pipe for reading blocks while it has no writer, so an app that
                // simply opened it would hang here.
                using (var mk = Process.Start("mkfifo", path))
                {
                    mk.WaitForExit();
                }

                break;
            case "link to a device":
                // /dev/zero never ends, so reading it to the end would not finish.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                // A kind found in neither dictionary throws KeyNotFoundException here.
                File.WriteAllBytes(path, Unusable.TryGetValue(kind, out var bytes) ? bytes : Readable[kind]);
                break;
        }
    }

    private static void AssertNothingLost(string path, string kind)
    {
        if (kind == "directory")
        {
            Assert.True(Directory.Exists(Path.Combine(path, "inside")));
        }
        else if (NotFiles.Contains(kind))
        {
            // The entry may stay under its name or be moved to NAME.damaged; either counts as
            // kept.
            Assert.True(new FileInfo(path).Exists || new FileInfo(path + ".damaged").Exists, "the entry is gone");
        }
        else if (Unusable.TryGetValue(kind, out var bytes))
        {
            // The record file must still hold the bytes under its own name, while prefs.json, for
            // example, must have become prefs.json.damaged.
            var kept = path.EndsWith("file_data.json", StringComparison.Ordinal) ? path : path + ".damaged";
            Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(kept)), $"{kept} does not hold the damaged bytes");
        }
        else
        {
            // Readable oddities must not be set aside. The values the app took from them are not
            // checked here.
            Assert.False(File.Exists(path + ".damaged"), "a readable file was set aside");
        }
    }

    [Fact]
    public void RecordsWithOddValuesAreListedAndShownByTheRecordScreenWithoutFailing()
    {
        using var temp = new TempHost();
        // One JSON object per line. The rows mix out-of-range numbers, empty, short and null
        // Numbers, absent keys, and a month 13 with a time that is none.
        temp.Write("Data/file_data.json", string.Join("\n",
            """{"Date":"2024/5/1","Time":"09:00","Genre":7,"Level":99,"Mode":-3,"Parts":55,"Weight":-1,"Numbers":[],"BreakTime":-5,"KneePad":9,"Depth":9}""",
            """{"Date":"2024/5/1","Time":"09:10","Genre":2,"Numbers":[1]}""",
            """{"Date":"2024/5/1","Time":"09:20","Genre":0,"Level":-1,"Parts":99999,"Numbers":null}""",
            """{"Date":"2024/13/45","Time":"x"}""") + "\n");
        temp.Host.LoadScene("Record");
        temp.Host.Frames(3);

        var items = temp.Host.Engine.Find("Record")!.GetComponentsInChildren<Lumeta.App.records.RecordItem>().ToList();
        // Without this the loop below would pass even if the screen listed nothing.
        Assert.NotEmpty(items);
        foreach (var item in items)
        {
            item.DispRecordInfo();
            temp.Host.Frames(2);
        }

        // Listing and showing the records must leave all four lines in the file, the undatable one
        // included.
        Assert.Equal(4, File.ReadAllLines(temp.PathOf("Data/file_data.json")).Length);
    }
}
