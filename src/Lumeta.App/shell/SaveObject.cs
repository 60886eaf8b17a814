using Lumeta.App.records;
using Lumeta.Platform.Objects;

namespace Lumeta.App.shell;

/// <summary>
/// The one object that outlives every scene and owns the record store and the common settings.
/// Everything else reaches it by the object name <see cref="OBJ_NAME"/>.
/// </summary>
public sealed class SaveObject : Behaviour
{
    public const string OBJ_NAME = "SaveObject";

    public SaveObject()
    {
        var services = Engine.Current.Services;
        Record = new SaveRecord(services.Files, services.Log);
        Common = new SaveCommon(services.Files, services.Clock, services.Log);
    }

    public SaveRecord Record { get; }

    public SaveCommon Common { get; }

    /// <summary>Loads the common settings at once, before any screen's start step reads them.</summary>
    public override void Woken() => Common.Initialize();

    public override void Start()
    {
        Engine.KeepAcrossScenes(Node);
        // A screen that created the holder may have loaded the records already, in this same frame.
        if (!Record.HasLoaded)
        {
            Record.loadAllDataInner();
        }

        Engine.Services.Log.Write("create save object");
    }

    /// <summary>The save holder, created (and woken) when no object named "SaveObject" exists yet.
    /// Screens that can be entered first (title, records, trainers) call this when woken.</summary>
    public static SaveObject Ensure()
    {
        var existing = Engine.Current.Find(OBJ_NAME)?.GetComponent<SaveObject>();
        if (existing is not null)
        {
            return existing;
        }

        var node = Engine.Current.AddRoot(new Node(OBJ_NAME));
        return node.AddComponent<SaveObject>();
    }
}
