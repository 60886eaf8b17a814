using Lumeta.Platform.Storage;

namespace Lumeta.Platform.Tests.Storage;

public sealed class FileStoreTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("lumeta-files-").FullName;
    private readonly FileStore files;
    private readonly List<(string Path, string Kind, string Text)> written = [];

    public FileStoreTests()
    {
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
            stream.Write("{\"new\""u8);
            throw new IOException("disk full");
        }));

        Assert.Equal("disk full", failure.Message);
        Assert.Equal("{\"old\":1}\n", File.ReadAllText(PathOf("settings.json")));
        Assert.Equal(["settings.json"], Directory.GetFiles(dir).Select(Path.GetFileName));
    }

    [Fact]
    public void WholeFileWritesReplaceAndAreUtf8WithoutAByteOrderMark()
    {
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
        Assert.Equal(("records.bak", "replace", "r1\n"), written[^1]);
        Assert.False(files.PersistentDataPath.EndsWith('/'));
    }
}
