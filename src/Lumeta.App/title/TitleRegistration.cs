using Lumeta.Platform.Objects;

namespace Lumeta.App.title;

/// <summary>Registers the title scene, the notices before the trainers and the no-network dialogs.</summary>
public static class TitleRegistration
{
    public static void Register(Engine engine, string server)
    {
        ArgumentNullException.ThrowIfNull(engine);
        WebPage.Server = server;
        engine.RegisterScene(TitleScene.NAME, TitleScene.Build);
        PrevNoticeTemplate.Register(engine);
        ErrorDialogTemplate.Register(engine);
    }
}
