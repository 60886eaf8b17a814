/*
 * Gives each UI test its own engine and canvas, so that no state passes between tests. The
 * constructor attaches the canvas to the engine before any element is added, and disposing the
 * fixture disposes the host.
 */
using System.Numerics;
using Lumeta.Platform.Display;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;

namespace Lumeta.Platform.Tests.UI;

/// <summary>A headless host with one canvas; tests add their elements under <see cref="Root"/>.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int orientation = Orientation.Portrait, Vector2? reference = null)
    {
        Host = new HeadlessHost(new HostOptions { Orientation = orientation });
        Root = Ui.Canvas("Canvas", reference ?? Canvas.Portrait);
        Host.Engine.AddRoot(Root);
    }

    public HeadlessHost Host { get; }

    public Node Root { get; }

    public UiSystem System => Host.Engine.Ui;

    /// <summary>
    /// Returns the node it was given, so a test can build, attach and keep an element in one
    /// expression.
    /// </summary>
    public Node Add(Node node)
    {
        Root.Add(node);
        return node;
    }

    public void Dispose() => Host.Dispose();
}
