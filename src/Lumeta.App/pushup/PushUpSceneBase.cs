using Lumeta.App.shell;

namespace Lumeta.App.pushup;

/// <summary>Base of every push-up screen: a trainer screen whose manager is the push-up scene manager.</summary>
public abstract class PushUpSceneBase : TrainerSceneBase<PushUpSceneManager.ePushUpSceneType>
{
    protected PushUpSceneBase()
        : base(PushUpSceneManager.ePushUpSceneType.ePushUpSceneType_Max)
    {
    }

    /// <summary>The scene's manager, found by its object name.</summary>
    protected static PushUpSceneManager? FindSceneManager() =>
        Find(PushUpSceneManager.OBJ_NAME)?.GetComponent<PushUpSceneManager>();
}
