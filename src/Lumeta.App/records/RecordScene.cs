using Lumeta.App.shell;
using Lumeta.Platform.Display;
using Lumeta.Platform.Objects;

namespace Lumeta.App.records;

/// <summary>
/// Builds the scene "Record": the orientation watcher first, then the landscape and the portrait
/// variant of the record screen. Only the variant that matches the window starts out shown, so
/// only it reads the records; the other is woken when the window turns.
/// </summary>
public static class RecordScene
{
    public const string NAME = "Record";

    public static IEnumerable<Node> Build()
    {
        var side = RecordTemplate.Build(vertical: false);
        var vertical = RecordTemplate.Build(vertical: true);
        var portrait = Orientation.IsPortrait(Engine.Current.Services.Display.Orientation);
        side.SetActive(!portrait);
        vertical.SetActive(portrait);
        var watcher = DeviceOrientationDetector.Create(DeviceOrientationDetector.eSceneType.Record, d =>
        {
            d.recordObj = side;
            d.record_VerticalObj = vertical;
        });
        return [watcher, side, vertical];
    }
}
