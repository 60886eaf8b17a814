/*
 * Gives the shared notice behaviour its plank scene and the stored value that makes Title.goPlank
 * skip this notice.
 */
using Lumeta.App.shell;

namespace Lumeta.App.title;

/// <summary>The notice before the plank trainer.</summary>
public sealed class PrevPlank : PrevNoticeBase
{
    public const string TEMPLATE_NAME = "PrevPlank";

    protected override string SceneName => Title.PLANK_SCENE;

    protected override void StoreNoDisplay(Common_SaveData save) => save.IsPlank_Conf = Common_SaveData.PLUNK_NODISP;
}
