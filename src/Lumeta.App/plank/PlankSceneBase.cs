using Lumeta.App.shell;
using static Lumeta.App.plank.PlankSceneManager;

namespace Lumeta.App.plank;

/// <summary>
/// Base of every plank screen: a trainer screen that the plank manager also hands the settings
/// store (settings and workout screens only), and that a test can drive to its end.
/// </summary>
public abstract class PlankSceneBase : TrainerSceneBase<eSceneType>
{
    protected Data? m_data;

    protected PlankSceneBase()
        : base(eSceneType.eSceneType_Max)
    {
    }

    /// <summary>Drives the screen to its end as if the user had confirmed; only tests call it.</summary>
    public virtual void NextSceneTestLongTimeOperation()
    {
    }

    public void SetData(ref Data data) => m_data = data;
}
