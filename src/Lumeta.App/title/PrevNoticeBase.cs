using Lumeta.App.shell;
using Lumeta.Platform.Display;
using Lumeta.Platform.UI;

namespace Lumeta.App.title;

/// <summary>
/// A one-page notice shown over the title before a trainer: it goes on to the trainer, storing
/// the do-not-show-again choice when its toggle is on, or back to the title.
/// </summary>
public abstract class PrevNoticeBase : SceneBase
{
    public SaveCommon? m_CommonSave;
    public Toggle? m_toggle;

    /// <summary>The trainer scene this notice leads to.</summary>
    protected abstract string SceneName { get; }

    /// <summary>Marks the notice as not to be shown again.</summary>
    protected abstract void StoreNoDisplay(Common_SaveData save);

    public override void Start() => m_CommonSave = SaveObject.Ensure().Common;

    /// <summary>The scene changes after this frame, so the settings are saved before the title is left.</summary>
    public void goScene()
    {
        Engine.LoadScene(SceneName);
        if (m_toggle is { IsOn: true } && m_CommonSave is not null)
        {
            StoreNoDisplay(m_CommonSave.m_save);
            m_CommonSave.Save();
        }
    }

    public void backScene()
    {
        Engine.Services.Display.RequestedOrientation = Orientation.AutoRotation;
        Destroy(Node);
    }
}
