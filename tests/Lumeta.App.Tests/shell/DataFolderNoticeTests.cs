/*
 * Checks the banner that DataFolderNotice shows when the data folder cannot be written. Over
 * prepares a folder, starts a host on it and loads a bare scene. One test breaks the folder before
 * the start and closes the banner by a tap; the other causes a failure during the run and lets the
 * banner go by itself.
 */
using Lumeta.App.shell;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.Tests.shell;

public sealed class DataFolderNoticeTests
{
    /// <summary>
    /// Looks the node up on each call, so checks made after another scene load do not hold on to an
    /// earlier node.
    /// </summary>
    private static Node Banner(TempHost temp) =>
        temp.Host.Engine.Find(DataFolderNotice.OBJ_NAME)!.FindChild(DataFolderNotice.BANNER)!;

    private static TempHost Over(Action<string> prepare)
    {
        var dir = Directory.CreateTempSubdirectory("lumeta-notice-").FullName;
        prepare(dir);
        var temp = new TempHost(dataDir: dir);
        temp.Host.Engine.RegisterScene("Plain", () => [new Node("Screen")]);
        temp.Host.LoadScene("Plain");
        return temp;
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsShownOnceWithItsPathAndATapClosesIt()
    {
        // A directory that occupies the name of the settings file makes writing it fail without
        // any change of permissions.
        using var temp = Over(dir => Directory.CreateDirectory(Path.Combine(dir, "prefs.json")));
        temp.Host.Step();

        var banner = Banner(temp);
        Assert.True(banner.ActiveSelf);
        Assert.Contains(temp.Dir, banner.FindChild("message")!.GetComponent<Text>()!.Value, StringComparison.Ordinal);

        temp.Host.Tap(banner);
        // Loading the scene again shows that a closed notice does not come back.
        temp.Host.LoadScene("Plain");
        temp.Host.Frames(3);

        Assert.False(Banner(temp).ActiveSelf);
        Assert.True(Directory.Exists(temp.PathOf("prefs.json")));
    }

    [Fact]
    public void AFailureLaterInTheRunShowsTheNoticeAndItGoesByItself()
    {
        using var temp = Over(_ => { });
        temp.Host.Step();
        Assert.False(Banner(temp).ActiveSelf);

        Directory.CreateDirectory(temp.PathOf("records.json"));
        // The append fails because a directory has that name; the banner appears in the step that
        // follows.
        Assert.False(temp.Host.Services.Files.TryAppendLine(temp.PathOf("records.json"), "{}"));
        temp.Host.Step();

        Assert.True(Banner(temp).ActiveSelf);
        temp.Host.RunFor(13);
        Assert.False(Banner(temp).ActiveSelf);
    }
}
