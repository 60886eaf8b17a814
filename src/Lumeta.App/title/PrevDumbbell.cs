/*
 * Supplies the base notice with the dumbbell scene and the flag that goScene sets and saves when
 * the toggle is on.
 */
using Lumeta.App.shell;

namespace Lumeta.App.title;

/// <summary>The notice before the dumbbell trainer.</summary>
public sealed class PrevDumbbell : PrevNoticeBase
{
    public const string TEMPLATE_NAME = "PrevDumbbell";

    protected override string SceneName => Title.DUMBBELL_SCENE;

    protected override void StoreNoDisplay(Common_SaveData save) => save.IsDumbbell_Conf = Common_SaveData.DUMBBELL_NODISP;
}
