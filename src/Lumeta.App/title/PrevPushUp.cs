/*
 * Gives the shared notice behaviour its push-up scene and the stored value that makes
 * Title.goPushUp skip this notice.
 */
using Lumeta.App.shell;

namespace Lumeta.App.title;

/// <summary>The notice before the push-up trainer.</summary>
public sealed class PrevPushUp : PrevNoticeBase
{
    public const string TEMPLATE_NAME = "PrevPushUp";

    protected override string SceneName => Title.PUSHUP_SCENE;

    protected override void StoreNoDisplay(Common_SaveData save) => save.IsPushUp_Conf = Common_SaveData.PUSHUP_NODISP;
}
