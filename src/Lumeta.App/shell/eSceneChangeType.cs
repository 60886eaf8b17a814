namespace Lumeta.App.shell;

/// <summary>
/// States of the change machine of <see cref="SceneChangeManager{TSceneType, TScreen}"/>;
/// <see cref="eSct_Max"/> is never a state.
/// </summary>
public enum eSceneChangeType
{
    eSct_None,
    eSct_Request,
    eSct_Fadeout,
    eSct_Change,
    eSct_Fadein,
    eSct_Ok,
    eSct_Max,
}
