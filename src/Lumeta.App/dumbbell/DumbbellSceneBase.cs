using Lumeta.App.shell;

namespace Lumeta.App.dumbbell;

/// <summary>
/// Base of every dumbbell screen. The scene manager hands each screen its audio source; a screen
/// asks for the next screen by raising <see cref="TrainerSceneBase{T}.m_isEndScene"/> or through
/// the manager's requests.
/// </summary>
public abstract class DumbbellSceneBase : TrainerSceneBase<DumbbellSceneManager.eDumbbellSceneType>
{
    protected DumbbellSceneBase()
        : base(DumbbellSceneManager.eDumbbellSceneType.eDumbbellSceneType_Max)
    {
    }

    /// <summary>The scene's manager, found by its object name.</summary>
    protected static DumbbellSceneManager? FindSceneManager() =>
        Find(DumbbellSceneManager.OBJ_NAME)?.GetComponent<DumbbellSceneManager>();
}
