/*
 * Follows the node that holds settings and records through scene loads. The constructor registers
 * Entry, whose screen calls SaveObject.Ensure as it wakes, and Other, which never asks for the
 * holder. Tests load these scenes, step the engine and compare the instance the screen received,
 * kept in Seen, with the one found by name.
 */
using Lumeta.App.shell;
using Lumeta.Platform.Objects;

namespace Lumeta.App.Tests.shell;

public sealed class SaveObjectTests : IDisposable
{
    private readonly TempHost temp = new();

    public SaveObjectTests()
    {
        // The factory makes a new screen node at each load, so loading Entry a second time calls
        // Ensure again.
        temp.Host.Engine.RegisterScene("Entry", () => [Screen("EntryScreen")]);
        temp.Host.Engine.RegisterScene("Other", () => [new Node("OtherScreen")]);
    }

    public void Dispose() => temp.Dispose();

    private static Node Screen(string name)
    {
        var node = new Node(name);
        node.AddComponent<EnsuresHolder>();
        return node;
    }

    private Node? Holder => temp.Host.Engine.Find(SaveObject.OBJ_NAME);

    [Fact]
    public void AScreenWokenFirstCreatesTheHolderWhichLoadsTheSettingsAtOnceAndTheRecordsAtStart()
    {
        temp.Write("Data/file_data.json", """{"Date":"2024/5/1","Time":"09:30"}""" + "\n");

        temp.Host.LoadScene("Entry");

        var holder = EnsuresHolder.Seen!;
        Assert.Same(holder, Holder!.GetComponent<SaveObject>());
        Assert.True(File.Exists(temp.PathOf("common_data.json")));
        // Loading the scene has already created the settings file, while the stored record is read
        // only in the following step: the list goes from 0 to 1.
        Assert.Empty(holder.Record.m_save_list);
        temp.Host.Step();
        Assert.Single(holder.Record.m_save_list);
        Assert.Contains("create save object", temp.Host.LogLines);
    }

    [Fact]
    public void TheHolderSurvivesSceneLoadsAndIsNeverCreatedTwice()
    {
        temp.Host.LoadScene("Entry");
        temp.Host.Step();
        var holder = EnsuresHolder.Seen!;
        var settings = holder.Common.m_save;

        // Other has no EnsuresHolder, so the holder found here must have outlived the load and
        // cannot be a new one.
        temp.Host.Engine.LoadScene("Other");
        temp.Host.Step();
        Assert.Same(holder, Holder!.GetComponent<SaveObject>());
        temp.Host.Engine.LoadScene("Entry");
        temp.Host.Step();

        Assert.Same(holder, EnsuresHolder.Seen);
        Assert.Same(settings, holder.Common.m_save);
        Assert.Single(temp.Host.Engine.Roots, r => r.Name == SaveObject.OBJ_NAME);
        // A single write shows that the second Ensure did not create the settings file again.
        Assert.Single(temp.Host.Written, w => w.Path == "common_data.json");
    }

    private sealed class EnsuresHolder : Behaviour
    {
        /// <summary>
        /// Static, so it outlives a test; read it only after Entry has been loaded in the same
        /// test.
        /// </summary>
        public static SaveObject? Seen { get; private set; }

        public override void Woken() => Seen = SaveObject.Ensure();
    }
}
