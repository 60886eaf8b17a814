/*
 * Starts the installed app on a headless host with a temporary data folder, so stored settings do
 * not pass from one test to another. Tests add nodes under Root and step the host themselves.
 */
using Lumeta.Platform.Display;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;

namespace Lumeta.App.Tests.widgets;

/// <summary>A headless host of the app with one portrait canvas; tests put their controls under it.</summary>
internal sealed class WidgetFixture : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("lumeta-test-").FullName;

    public WidgetFixture(string locale = "en")
    {
        Host = new HeadlessHost(new HostOptions { Orientation = Orientation.Portrait, Locale = locale, DataDir = dataDir }, LumetaApp.Install);
        Root = Host.Engine.AddRoot(Ui.Canvas("Canvas", Canvas.Portrait));
    }

    public HeadlessHost Host { get; }

    public Node Root { get; }

    public Node Add(Node node)
    {
        Root.Add(node);
        // Returns the node it was given, so a call can go straight on to AddComponent.
        return node;
    }

    public void Dispose() => Directory.Delete(dataDir, recursive: true);
}
