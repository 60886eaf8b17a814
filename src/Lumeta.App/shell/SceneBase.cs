using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Events;

namespace Lumeta.App.shell;

/// <summary>
/// Base of every screen behaviour. Its four virtual operations, in slot order: the start step,
/// the per-frame step, <see cref="pauseUpdate"/> and <see cref="resumeUpdate"/>; all do nothing here.
/// </summary>
public abstract class SceneBase : Behaviour
{
    public override void Start()
    {
    }

    public override void Step()
    {
    }

    /// <summary>Asks the screen to stop its per-frame logic.</summary>
    public virtual void pauseUpdate()
    {
    }

    /// <summary>Asks the screen to continue its per-frame logic.</summary>
    public virtual void resumeUpdate()
    {
    }

    /// <summary>Appends a pointer-click entry calling <paramref name="call"/> to the image's click trigger.</summary>
    protected static void AddImageClickEvent(Image img, Action<PointerEventData> call)
    {
        ArgumentNullException.ThrowIfNull(img);
        EventTrigger.AppendClick(img.Node, call);
    }

    /// <summary>Appends a pointer-click entry calling <paramref name="call"/> to the text's click trigger.</summary>
    protected static void AddImageClickEventText(Text text, Action<PointerEventData> call)
    {
        ArgumentNullException.ThrowIfNull(text);
        EventTrigger.AppendClick(text.Node, call);
    }
}
