using Lumeta.Platform.Display;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Hosting;
using Lumeta.Platform.Log;
using Lumeta.Platform.Storage;

namespace Lumeta.Platform.Tests.Hosting;

public sealed class HostServicesTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("lumeta-services-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>Made beside the display's opening, the services read the data folder as they do when made after it.</summary>
    [Fact]
    public void Services_made_while_the_display_opens_read_the_folder_and_take_that_display()
    {
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\"volume\":3}\n");
        var display = new HeadlessDisplay(Orientation.Portrait);
        var opener = -1;

        var services = HostServices.CreateAlongside(new HostOptions(), new FileStore(dir), new AppLog(null, false), () =>
        {
            opener = Environment.CurrentManagedThreadId;
            return display;
        }, _ => { });

        Assert.Same(display, services.Display);
        Assert.Equal(Environment.CurrentManagedThreadId, opener);
        Assert.Equal(3, services.Prefs.GetInt("volume"));
    }

    /// <summary>A display that cannot open fails the start with its own error, not one wrapped by the services' thread.</summary>
    [Fact]
    public void A_display_that_fails_to_open_fails_with_its_own_error()
    {
        var e = Assert.Throws<InvalidOperationException>(() => HostServices.CreateAlongside(
            new HostOptions(), new FileStore(dir), new AppLog(null, false), () => throw new InvalidOperationException("no display"), _ => { }));

        Assert.Equal("no display", e.Message);
    }
}
