/*
 * Drives SceneChangeManager through a small list of steps on a headless host. Start registers the
 * screen templates, builds a trainer scene around Steps and runs one step of the host, after which
 * the First screen is up. RequestNextScene then moves on to Second, which ends by itself, so the
 * manager comes to Empty without further input. The outcome is read from the templates
 * instantiated and the manager's own fields.
 */
using Lumeta.App.shell;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;

namespace Lumeta.App.Tests.shell;

/// <summary>The change machine with a screen list that has a step without a screen, as a trainer with optional pages has.</summary>
public sealed class SceneChangeManagerTests
{
    /// <summary>
    /// Max closes the list and, like Empty, has no template; Page hands it to its base class.
    /// </summary>
    public enum eStep { First, Second, Empty, Last, Max }

    private readonly HeadlessHost host = new(new HostOptions(), LumetaApp.Install);

    /// <summary>
    /// Template names in the order they were instantiated, which is the order the screens appeared.
    /// </summary>
    private IEnumerable<string> Shown => host.TemplatesInstantiated.Select(t => t.Template);

    private Steps Manager => host.Engine.Find(Steps.OBJ_NAME)!.GetComponent<Steps>()!;

    private void Start(bool emptyEnds)
    {
        // Empty is left out because Template returns null for it.
        foreach (var step in new[] { eStep.First, eStep.Second, eStep.Last })
        {
            // Each pass of the loop has its own step variable, so a factory run later still sees
            // the step it was registered for.
            host.Engine.RegisterTemplate(Steps.Template(step)!, () => new Node("screen").With(new Page { EndAtOnce = step == eStep.Second }));
        }

        host.Engine.RegisterScene("Steps", () => TrainerScene.Build<Steps>(Canvas.Portrait, (m, source, fade) => (m.audioSource, m.fade, m.EmptyEnds) = (source, fade, emptyEnds)));
        host.LoadScene("Steps");
        host.Step();
    }

    [Theory]
    [InlineData(true, new[] { "T\\First", "T\\Second", "T\\Last" })]
    [InlineData(false, new[] { "T\\First", "T\\Second" })]
    public void A_step_without_a_screen_is_passed_over_only_when_the_trainer_asks_for_it(bool emptyEnds, string[] shown)
    {
        Start(emptyEnds);
        // One request is enough for the whole run: First gives way to Second, and EndAtOnce on
        // Second asks for the rest.
        Manager.RequestNextScene();
        host.RunFor(2);

        Assert.Equal(shown, Shown);
        // Without EmptyEnds the manager rests on Empty with m_bNoSceneCreated set; with it, the
        // manager goes on to Last. The change itself is finished in both cases.
        Assert.Equal(emptyEnds ? eStep.Last : eStep.Empty, Manager.Current);
        Assert.Equal(!emptyEnds, Manager.m_bNoSceneCreated);
        Assert.Equal(eSceneChangeType.eSct_None, Manager.m_eSctStatus);
    }

    [Fact]
    public void A_trainer_scene_entered_directly_makes_the_save_holder_and_hands_the_source_over()
    {
        Start(emptyEnds: false);

        Assert.NotNull(host.Engine.Find(SaveObject.OBJ_NAME));
        Assert.NotNull(Manager.fade?.imageFade);
        Assert.Same(Manager.audioSource, ((Page)Manager.m_NowSceneComp!).Source);
    }

    private sealed class Page : TrainerSceneBase<eStep>
    {
        public Page()
            : base(eStep.Max)
        {
        }

        public bool EndAtOnce { get; init; }

        public Lumeta.Platform.Audio.AudioSource? Source => m_audioSource;

        /// <summary>
        /// The |= only ever sets the flag, so a page without EndAtOnce keeps an end that was
        /// requested elsewhere.
        /// </summary>
        public override void Step() => m_isEndScene |= EndAtOnce;
    }

    private sealed class Steps : SceneChangeManager<eStep, Page>
    {
        public Steps()
            : base(eStep.First)
        {
        }

        public bool EmptyEnds { get; set; }

        public eStep Current => m_eSceneType;

        protected override bool EmptyChangeEndsScene => EmptyEnds;

        public static string? Template(eStep step) => step is eStep.Empty or eStep.Max ? null : "T\\" + step;

        public override void Start() => createNextScene(eStep.First);

        protected override string? TemplateName(eStep type) => Template(type);

        protected override bool IsFadingTarget(eStep type) => type == eStep.Last;
    }
}
