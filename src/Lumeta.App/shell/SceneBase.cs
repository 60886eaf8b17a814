using Lumeta.Platform.Objects;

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
}
