/*
 * Checks that FileStore changes files as a whole or not at all, and that it reports what it wrote.
 * The tests work on real files in a temporary folder, made anew for each test and deleted by
 * Dispose. The constructor subscribes to Written, so the list holds each reported path, kind and
 * text in order. Failures are brought about by a throwing writer, a replaced AppendChunk or a
 * folder path that cannot exist.
 */
using Lumeta.Platform.Storage;

namespace Lumeta.Platform.Tests.Storage;

public sealed class FileStoreTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("lumeta-files-").FullName;
    private readonly FileStore files;
    private readonly List<(string Path, string Kind, string Text)> written = [];

    public FileStoreTests()
    {
        // The extra slash is deliberate: PersistentDataPath must come back without it, as PathOf
        // adds its own.
        files = new FileStore(dir + "/");
        files.Written += (path, kind, bytes) => written.Add((path, kind, FileStore.Utf8.GetString(bytes)));
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string PathOf(string name) => files.PersistentDataPath + "/" + name;

    [Fact]
    public void AWriteThatFailsPartWayLeavesTheOldFileWholeAndNoTemporaryFile()
    {
        files.WriteAllTextAtomic(PathOf("settings.json"), "{\"old\":1}\n");

        var failure = Assert.Throws<IOException>(() => FileStore.WriteAtomic(PathOf("settings.json"), stream =>
        {
            // Part of the new text is already in the stream when the write fails, so the old file
            // survives only if the stream is not the target itself.
            stream.Write("{\"new\""u8);
            throw new IOException("disk full");
        }));

        Assert.Equal("disk full", failure.Message);
        Assert.Equal("{\"old\":1}\n", File.ReadAllText(PathOf("settings.json")));
        // The listing includes names that start with a dot, so a temporary file left behind would
        // show up here.
        Assert.Equal(["settings.json"], Directory.GetFiles(dir).Select(Path.GetFileName));
    }

    [Fact]
    public void WholeFileWritesReplaceAndAreUtf8WithoutAByteOrderMark()
    {
        // The first text is longer than the second, so a write over the old bytes without a cut
        // would leave a tail.
        files.WriteAllTextAtomic(PathOf("a.json"), "a much longer first text\n");
        files.WriteAllTextAtomic(PathOf("a.json"), "\"ä\"\n");

        Assert.Equal("\"ä\"\n"u8.ToArray(), File.ReadAllBytes(PathOf("a.json")));
        Assert.Equal(("a.json", "replace", "\"ä\"\n"), written[^1]);
    }

    [Fact]
    public void AppendsAddWholeLinesAndCreateTheFile()
    {
        files.AppendLine(PathOf("log.txt"), "one");
        files.AppendLine(PathOf("log.txt"), "two");

        Assert.Equal("one\ntwo\n", File.ReadAllText(PathOf("log.txt")));
        Assert.Equal([("log.txt", "append", "one\n"), ("log.txt", "append", "two\n")], written);
    }

    [Fact]
    public void ACopyIsAWholeFileWrite()
    {
        files.AppendLine(PathOf("records"), "r1");

        files.CopyAtomic(PathOf("records"), PathOf("records.bak"));

        Assert.Equal("r1\n", File.ReadAllText(PathOf("records.bak")));
        // A copy is reported under the name of its target and as "replace", just like a whole-file
        // write.
        Assert.Equal(("records.bak", "replace", "r1\n"), written[^1]);
        Assert.False(files.PersistentDataPath.EndsWith('/'));
    }

    [Fact]
    public void AnAppendThatFailsPartWayIsCutBackToTheOldLength()
    {
        files.AppendLine(PathOf("records"), "first");
        var calls = 0;
        files.AppendChunk = (handle, bytes) =>
        {
            // The first write lands in part, the next one finds the disk full.
            if (calls++ > 0)
            {
                throw new IOException("No space left on device");
            }

            // Only "sec" lands and 3 is returned, so the store has to call again for the rest.
            // That call throws, and the file would end in "first\nsec" if it were not cut back to
            // its old length.
            RandomAccess.Write(handle, bytes.Span[..3], RandomAccess.GetLength(handle));
            return 3;
        };

        Assert.False(files.TryAppendLine(PathOf("records"), "second record"));

        Assert.Equal("first\n", File.ReadAllText(PathOf("records")));
        Assert.True(files.Unwritable);
    }

    [Fact]
    public void AppendsOfManyWritersAtOnceAllLandAsWholeLines()
    {
        const int Writers = 4;
        const int Lines = 200;
        var path = PathOf("shared");
        Parallel.For(0, Writers, w =>
        {
            // Each writer has its own store, so the lines must stay whole without any state shared
            // through one instance.
            var own = new FileStore(dir);
            for (var i = 0; i < Lines; i++)
            {
                own.AppendLine(path, $"{{\"writer\":{w},\"line\":{i},\"pad\":\"{new string('x', 100)}\"}}");
            }
        });

        var lines = File.ReadAllLines(path);
        Assert.Equal(Writers * Lines, lines.Length);
        // The line count alone would miss two lines mixed into each other; the pattern checks each
        // line from end to end.
        Assert.All(lines, l => Assert.Matches("""^\{"writer":\d,"line":\d+,"pad":"x{100}"\}$""", l));
    }

    [Fact]
    public void ASetAsideFileKeepsItsBytesAndNeverOverwritesAnEarlierCopy()
    {
        var path = PathOf("settings.json");
        // 0xFF cannot occur in UTF-8, so passing these bytes through a text conversion would
        // change them.
        File.WriteAllBytes(path, [0xFF, 0x00, 0x7B]);
        Assert.Equal(path + ".damaged", files.SetAside(path, "test"));
        // SetAside has moved the file away, so this makes a new one. The second call must then
        // choose ".damaged.2", because ".damaged" is taken.
        File.WriteAllText(path, "second");

        Assert.Equal(path + ".damaged.2", files.SetAside(path, "test"));

        Assert.Equal([0xFF, 0x00, 0x7B], File.ReadAllBytes(path + ".damaged"));
        Assert.Equal("second", File.ReadAllText(path + ".damaged.2"));
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void OnlyTheTemporaryFilesOfAtomicWritesAreRemovedAtStart()
    {
        File.WriteAllText(PathOf($".prefs.json.{Guid.NewGuid():N}.tmp"), "half");
        // Shares the leading dot and the .tmp ending but lacks the GUID part, so it must be kept.
        File.WriteAllText(PathOf(".notes.tmp"), "the user's own");
        File.WriteAllText(PathOf("prefs.json"), "{}");

        files.RemoveStaleTemporaries(dir);

        Assert.Equal([".notes.tmp", "prefs.json"], Directory.GetFiles(dir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsReportedNotThrown()
    {
        File.WriteAllText(PathOf("plain"), "a file where the folder should be");

        // "plain" is a file, so no folder can be made below it. The constructor must still return,
        // with the reason in FolderProblem, and later writes answer false.
        var store = new FileStore(PathOf("plain/data"));

        Assert.NotNull(store.FolderProblem);
        Assert.False(store.TryWriteAtomic(store.PersistentDataPath + "/x.json", [1]));
        Assert.False(store.TryAppendLine(store.PersistentDataPath + "/y", "line"));
        Assert.True(store.Unwritable);
    }
}
