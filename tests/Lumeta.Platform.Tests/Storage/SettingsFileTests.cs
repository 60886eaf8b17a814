/*
 * Runs a settings file through load and save against a real temporary folder, with damaged bytes,
 * odd file kinds and missing permissions. Load reports one of three outcomes here: Loaded,
 * SetAside when the content or file kind is unusable, and Kept when something is there that must
 * stay in place. After SetAside the old entry is found under the same path plus ".damaged" and a
 * save succeeds; after Kept the save is refused. The store, its log and the folder belong to one
 * test instance, and Dispose deletes the folder.
 */
using System.Diagnostics;
using System.Text.Json.Serialization;
using Lumeta.Platform.Storage;

namespace Lumeta.Platform.Tests.Storage;

/// <summary>Every way a settings file can be found damaged: the store starts with its defaults,
/// keeps what it could read, and loses nothing that was there.</summary>
public sealed partial class SettingsFileTests : IDisposable
{
    /// <summary>
    /// Registers the metadata for the private Settings type before the first instance exists, so it
    /// is in place when a test first loads or saves.
    /// </summary>
    static SettingsFileTests() => Json.Use(TestJson.Default);

    private readonly string dir = Directory.CreateTempSubdirectory("lumeta-settings-").FullName;
    private readonly FileStore files;
    private readonly List<string> log = [];

    public SettingsFileTests()
    {
        files = new FileStore(dir) { Log = log.Add };
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string PathOf(string name) => Path.Combine(dir, name);

    private sealed class Settings
    {
        /// <summary>
        /// These are fields, which the serializer skips by default; they are written and read only
        /// because TestJson sets IncludeFields.
        /// </summary>
        public int Level;
        public string Name = "";
    }

    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(Settings))]
    private sealed partial class TestJson : JsonSerializerContext;

    /// <summary>
    /// The rows fail in different ways: 0xFF and 0xFE never occur in UTF-8 though the JSON around
    /// them is well formed, "null" parses without error but yields no object, and "huge" is a
    /// single byte over the limit.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedContents => new()
    {
        { "truncated", "{\"Level\":3,\"Na"u8.ToArray() },
        { "random bytes", [0x13, 0x88, 0xA0, 0x00, 0x42, 0xC3] },
        { "invalid UTF-8", [.. "{\"Name\":\""u8, 0xFF, 0xFE, .. "\"}"u8] },
        { "wrong shape", "[1,2,3]"u8.ToArray() },
        { "wrong types", "{\"Level\":\"high\"}"u8.ToArray() },
        { "null", "null"u8.ToArray() },
        { "empty", [] },
        { "huge", new byte[FileStore.SettingsLimit + 1] },
    };

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void ADamagedFileIsSetAsideByteForByteAndDefaultsCanBeWritten(string kind, byte[] content)
    {
        var path = PathOf("s.json");
        File.WriteAllBytes(path, content);
        var file = new SettingsFile(files, path);

        Assert.Equal(SettingsLoad.SetAside, file.Load<Settings>(out var value));

        Assert.Null(value);
        // Passing kind as the message names the failing row, since the bytes alone would say
        // little.
        Assert.True(content.AsSpan().SequenceEqual(File.ReadAllBytes(path + ".damaged")), kind);
        Assert.True(file.Save(new Settings()));
        // A default object has Level 0 and an empty Name; the exact text also fixes the compact
        // form and the closing line feed.
        Assert.Equal("{\"Level\":0,\"Name\":\"\"}\n", File.ReadAllText(path));
        Assert.Contains(log, l => l.StartsWith("s.json set aside as s.json.damaged", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("\uFEFF{\"Level\":2}")]
    [InlineData("{\"Level\":2,\r\n\"Extra\":[1]}\r\n")]
    public void AByteOrderMarkAndCarriageReturnsAreRead(string text)
    {
        File.WriteAllText(PathOf("s.json"), text);

        Assert.Equal(SettingsLoad.Loaded, new SettingsFile(files, PathOf("s.json")).Load<Settings>(out var value));
        Assert.Equal(2, value!.Level);
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("link to a device")]
    [InlineData("dangling link")]
    public void AnythingButARegularFileIsNotOpenedAndIsSetAside(string kind)
    {
        var path = PathOf("s.json");
        Make(kind, path);
        var file = new SettingsFile(files, path);

        // Opening a pipe that has no writer blocks, and /dev/zero never ends, so a load that tried
        // to read either would hang here instead of returning.
        Assert.Equal(SettingsLoad.SetAside, file.Load<Settings>(out _));
        // A link is recognised by its target, which is read without following it; the pipe has no
        // target, so File.Exists has to vouch for it and supplies the non-null value.
        Assert.NotNull(new FileInfo(path + ".damaged").LinkTarget ?? (File.Exists(path + ".damaged") ? "" : null));
        Assert.True(file.Save(new Settings { Level = 1 }));
    }

    private static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "pipe":
                using (var mk = Process.Start("mkfifo", path))
                {
                    // The pipe exists only once mkfifo has finished, so the load must not start
                    // earlier.
                    mk.WaitForExit();
                }

                break;
            case "link to a device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                File.CreateSymbolicLink(path, path + ".nowhere");
                break;
        }
    }

    [Fact]
    public void AFolderInTheFilesPlaceIsLeftAloneAndNeverWrittenOver()
    {
        // Creating the inner folder makes s.json itself a folder that is not empty.
        Directory.CreateDirectory(PathOf("s.json/inside"));
        var raised = 0;
        files.CannotWrite += () => raised++;
        var file = new SettingsFile(files, PathOf("s.json"));

        Assert.Equal(SettingsLoad.Kept, file.Load<Settings>(out _));
        Assert.False(file.Save(new Settings()));
        // This path lies in a folder that does not exist. It is the second refused save on the
        // same store, yet raised ends at 1, so the event is not repeated for each failure.
        Assert.False(new SettingsFile(files, PathOf("other.json/x")).Save(new Settings()));

        Assert.True(Directory.Exists(PathOf("s.json/inside")));
        Assert.Equal(1, raised);
    }

    [Fact]
    public void AFileThatCannotBeReadIsLeftAloneAndNeverWrittenOver()
    {
        // Unix file modes cannot be set on Windows, so the test has nothing to prepare there
        // either.
        if (OperatingSystem.IsWindows() || Environment.UserName == "root")
        {
            // The superuser reads every file: there is no unreadable file to make.
            return;
        }

        var path = PathOf("s.json");
        File.WriteAllText(path, "{\"Level\":7}");
        File.SetUnixFileMode(path, UnixFileMode.None);
        var file = new SettingsFile(files, path);

        Assert.Equal(SettingsLoad.Kept, file.Load<Settings>(out _));
        Assert.False(file.Save(new Settings()));

        // Gives the owner access again; without it the test itself could not read the file back to
        // prove that its content survived.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal("{\"Level\":7}", File.ReadAllText(path));
        Assert.True(files.Unwritable);
    }
}
