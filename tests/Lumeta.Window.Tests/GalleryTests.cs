/*
 * Drives the gallery scene in a headless host, so these tests need no display, and follows a
 * user's path: load the list, scroll to an entry, tap it, then use the bar. xUnit creates a new
 * instance of the class for each test, so the tests share no host, and Dispose releases it. Frames
 * are run after each load or tap before the outcome is read.
 */
using Lumeta.Platform.Display;
using Lumeta.Platform.Headless;

namespace Lumeta.Window.Tests;

/// <summary>The development gallery lists every scene and template, shows one, turns it and leads back.</summary>
public sealed class GalleryTests : IDisposable
{
    private readonly HeadlessHost host = new(new HostOptions(), Launcher.Install);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Gallery_ListsEveryEntry_ShowsATemplateAlone_TurnsIt_AndLeadsBack()
    {
        host.LoadScene(Gallery.Name);
        host.Frames(2);
        Assert.All(host.Engine.TemplateNames.Concat(["PushUpTraining", "Title"]), name => Assert.NotNull(host.Find($"Entries//{name}")));
        Assert.Null(host.Find($"Entries//{Gallery.View}"));

        ScrollTo("Entries//PushUp\\Setting");
        host.Tap("Entries//PushUp\\Setting");
        host.Frames(3);
        Assert.True(host.IsReachable(host.Get("Setting(Clone)//goScene")));
        Assert.Equal("PushUp\\Setting", host.Get("GalleryBar//Shown").GetComponent<Platform.UI.Text>()!.Value);

        host.Tap("GalleryBar//Turn");
        host.Frames(2);
        Assert.Equal(Orientation.Portrait, host.Display.Orientation);

        host.Tap("GalleryBar//BackGallery");
        host.Frames(2);
        // Going back must remove both the bar and the template that was shown, not merely bring
        // the list up again.
        Assert.Null(host.Find("GalleryBar"));
        Assert.Null(host.Find("Setting(Clone)"));
        Assert.NotNull(host.Find(Gallery.Name));
    }

    [Fact]
    public void Gallery_OpensAScene_WithTheBarKeptAcrossTheLoad()
    {
        host.LoadScene(Gallery.Name);
        host.Frames(2);

        ScrollTo("Entries//PushUpTraining");
        host.Tap("Entries//PushUpTraining");
        host.Frames(3);

        Assert.Equal("PushUpTraining", host.ScenesLoaded[^1]);
        Assert.NotNull(host.Find("Setting(Clone)"));
        Assert.True(host.IsReachable(host.Get("GalleryBar//BackGallery")));
    }

    /// <summary>Turns the wheel over the list, as a user would, until the entry can be pressed.</summary>
    private void ScrollTo(string entry)
    {
        // Gives up after 60 turns without failing, so an entry that stays out of reach shows only
        // in the caller's next steps.
        for (var i = 0; i < 60 && !host.IsReachable(host.Get(entry)); i++)
        {
            host.Wheel("Entries", -1);
        }
    }
}
