/*
 * Exercises a headless host from outside: who deletes its data folder, on which thread log lines
 * are traced, and how a target string is resolved to a node. xUnit makes a new instance for each
 * test case, so each one gets its own host, which Dispose ends. The target tests first call Build
 * to add one tree to the host's engine, then compare nodes by reference, because several of them
 * share a name or spell the same path.
 */
using Lumeta.Platform.Headless;
using Lumeta.Platform.Headless.Script;
using Lumeta.Platform.Objects;

namespace Lumeta.Platform.Tests.Hosting;

/// <summary>What every host shares: its data folder's life, and how a target names an object.</summary>
public sealed class HostTests : IDisposable
{
    private readonly HeadlessHost host = new(new HostOptions());

    public void Dispose() => host.Dispose();

    [Fact]
    public void Dispose_RemovesTheFolderTheHostMade_AndKeepsAGivenOne()
    {
        // With no DataDir the host makes its own folder and removes it on Dispose; a given folder
        // stays the caller's, so the test has to delete it itself.
        var made = new HeadlessHost(new HostOptions());
        made.Services.Files.WriteAllTextAtomic(Path.Combine(made.DataDir, "a.json"), "{}");
        var given = Directory.CreateTempSubdirectory("lumeta-given-").FullName;
        var kept = new HeadlessHost(new HostOptions { DataDir = given });

        made.Dispose();
        kept.Dispose();

        Assert.False(Directory.Exists(made.DataDir));
        Assert.True(Directory.Exists(given));
        Directory.Delete(given, recursive: true);
    }

    [Fact]
    public void ALineLoggedOffTheFrameLoop_IsTracedOnTheLoopAtTheNextFrame()
    {
        var traced = new List<(string Line, int Thread)>();
        host.Trace += (kind, fields) =>
        {
            if (kind == "log" && fields["line"] is string line)
            {
                traced.Add((line, Environment.CurrentManagedThreadId));
            }
        };

        // Join returns only once the line is written, so its absence from the trace before Step
        // shows that tracing waits for the frame.
        var helper = new Thread(() => host.Services.Log.Write("from a helper thread"));
        helper.Start();
        helper.Join();
        Assert.DoesNotContain(traced, t => t.Line == "from a helper thread");
        host.Step();

        Assert.Equal([("from a helper thread", Environment.CurrentManagedThreadId)], traced.Where(t => t.Line == "from a helper thread"));
        Assert.Contains("from a helper thread", host.LogLines);
    }

    /// <summary>
    /// Screen
    ///   Finish (inactive)
    ///     card / Back     ← "hidden": earlier in tree order than "back"
    ///   Bar / Back        ← "back": the first active one
    ///   2024/5/1          ← "day": a name holding "/"
    ///     Label           ← "label"
    ///   2024 / 5 / 1      ← "path": a path that spells the same text
    /// </summary>
    [Theory]
    [InlineData("Screen//Back", "back")]
    [InlineData("Back", "back")]
    [InlineData("Screen/Finish/card/Back", null)]
    [InlineData("2024/5/1", "day")]
    [InlineData("Screen//2024/5/1/Label", "label")]
    [InlineData("2024/5/1/Label", "label")]
    [InlineData("Screen/2024/5/1", "day")]
    [InlineData("2024/5", "five")]
    public void Target_FindsTheFirstActiveMatch_AndTriesNamesWithSlashesWhole(string target, string? expected)
    {
        var nodes = Build();

        // A single slash steps to a child and a double one to any depth below. "2024/5" is no
        // node's whole name, so it is split and reaches the "5" under "2024"; a null expectation
        // means the only match lies under an inactive parent.
        Assert.Same(expected is null ? null : nodes[expected], host.Find(target));
    }

    [Fact]
    public void Target_FallsBackToInactiveObjects_OnlyWhenAskedAndNothingActiveMatches()
    {
        var nodes = Build();

        // Only the inactive branch holds a match here, so the fallback is used; in the next call
        // the active Back wins although the hidden one comes earlier in the tree.
        Assert.Same(nodes["hidden"], TargetPath.Resolve(host.Engine, "Finish//Back", includeInactive: true));
        Assert.Same(nodes["back"], TargetPath.Resolve(host.Engine, "Screen//Back", includeInactive: true));
    }

    [Fact]
    public void PlainName_IsNeverSplitIntoAPath()
    {
        var nodes = Build();
        // Renaming removes the whole-name match, so Find falls back to the path 2024, 5, 1, while
        // plainName refuses to split and gives null.
        nodes["day"].Name = "renamed";

        Assert.Same(nodes["path"], host.Find("2024/5/1"));
        Assert.Null(TargetPath.Resolve(host.Engine, "2024/5/1", plainName: true));
    }

    [Fact]
    public void Get_NamesTheWholeTarget_AndHowFarItWasFound()
    {
        Build();

        var error = Assert.Throws<UiTargetException>(() => host.Get("Screen/Bar//Missing/Deeper"));

        // The message quotes the longest part that was found and the rest that was not; when
        // nothing was found, as with "Nowhere", it ends after the target.
        Assert.Equal("no active object \"Screen/Bar//Missing/Deeper\": \"Screen/Bar\" is there, but nothing active matches \"Missing/Deeper\" below it", error.Message);
        Assert.Equal("no active object \"Nowhere\"", Assert.Throws<UiTargetException>(() => host.Get("Nowhere")).Message);
    }

    private Dictionary<string, Node> Build()
    {
        var screen = new Node("Screen");
        var finish = screen.Add(new Node("Finish"));
        // Add returns the child it was given, so chained calls go one level deeper each time.
        var hidden = finish.Add(new Node("card")).Add(new Node("Back"));
        finish.SetActive(false);
        var back = screen.Add(new Node("Bar")).Add(new Node("Back"));
        var day = screen.Add(new Node("2024/5/1"));
        var label = day.Add(new Node("Label"));
        var five = screen.Add(new Node("2024")).Add(new Node("5"));
        var path = five.Add(new Node("1"));
        host.Engine.AddRoot(screen);
        return new() { ["hidden"] = hidden, ["back"] = back, ["day"] = day, ["label"] = label, ["five"] = five, ["path"] = path };
    }
}
