/*
 * Checks the sound toggle: which of its two button groups is shown, the volume it stores and the
 * listener volume it sets on the engine. The constructor builds both groups under a Mute node, and
 * nothing is applied until the first host step runs Start. Tests then call the toggle or tap its
 * buttons and compare the whole State tuple.
 */
using Lumeta.App.widgets;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;

namespace Lumeta.App.Tests.widgets;

public sealed class MuteTests : IDisposable
{
    private static readonly ColorF Grey = new Color32(201, 201, 201).ToColorF();
    private readonly WidgetFixture ui = new();
    private readonly Mute toggle;

    public MuteTests()
    {
        var node = ui.Add(Ui.Node("Mute"));
        toggle = node.AddComponent<Mute>();
        // The names run opposite to the action: the buttonUnMute in this group calls mute, and the
        // group is shown while the sound is on.
        toggle.buttonUnMuteImage = Group(node, "UnMuteImage", "buttonUnMute", toggle.mute, out toggle.buttonUnMute);
        toggle.buttonMuteImage = Group(node, "MuteImage", "buttonMute", toggle.unmute, out toggle.buttonMute);
    }

    public void Dispose() => ui.Dispose();

    private static Node Group(Node parent, string name, string buttonName, Action operation, out Node? button)
    {
        button = Ui.Button(buttonName, operation, Grey).Size(120, 120).Nest(Ui.Text("label", buttonName, color: ColorF.White));
        ChangeColorButton.AddTo(button, new Color32(150, 150, 150));
        var group = Ui.Node(name).Nest(button);
        parent.Add(group);
        return group;
    }

    /// <summary>
    /// Reads both groups without a null check, so it serves only the toggle built in the
    /// constructor, not one without groups.
    /// </summary>
    private (float Volume, int Stored, bool OnShown, bool OffShown) State =>
        (ui.Host.Engine.Audio.ListenerVolume, toggle.getVolume(), toggle.buttonUnMuteImage!.ActiveSelf, toggle.buttonMuteImage!.ActiveSelf);

    /// <summary>
    /// Start reduces the number to on or off: 1 becomes a stored 100 at full listener volume, and
    /// -5 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(100, 1f, 100, true)]
    [InlineData(1, 1f, 100, true)]
    [InlineData(0, 0f, 0, false)]
    [InlineData(-5, 0f, 0, false)]
    public void TheStartStepAppliesTheVolumeWrittenBeforeIt(int written, float volume, int stored, bool on)
    {
        toggle.m_iVolume = written;

        ui.Host.Step();

        Assert.Equal((volume, stored, on, !on), State);
    }

    [Fact]
    public void SetVolumeLeavesTheSoundOnUntilMute()
    {
        ui.Host.Step();

        // setVolume only stores the number. The listener stays at 1 and the group stays as it was
        // until mute applies the change.
        toggle.setVolume(0);
        var afterSet = State;
        toggle.mute();

        Assert.Equal((1f, 0, true, false), afterSet);
        Assert.Equal((0f, 0, false, true), State);
    }

    [Fact]
    public void TappingTheShownButtonSwapsTheSoundAndResetsTheButtonItHides()
    {
        ui.Host.Step();

        ui.Host.Tap("buttonUnMute");
        var muted = State;
        // Fetched while its group is hidden; it must have lost its pressed colour and selection by
        // the time it is shown again.
        var hidden = toggle.buttonUnMute!.GetComponent<ChangeColorButton>()!;
        ui.Host.Tap("buttonMute");

        Assert.Equal((0f, 0, false, true), muted);
        Assert.Equal((Grey, false), (hidden.imageTarget!.Color, hidden.bOnSelect));
        Assert.Equal((1f, 100, true, false), State);
    }

    [Fact]
    public void AButtonHiddenAtStartKeepsItsOwnColoursWhenTheToggleResetsIt()
    {
        ui.Host.Step();
        // Shows buttonMute for the first time, since its group was hidden during the first step.
        // The reset must not replace the grey image or the white label with unset colours.
        toggle.mute();
        ui.Host.Step();

        var shown = toggle.buttonMute!;
        Assert.Equal((Grey, ColorF.White), (shown.GetComponent<Image>()!.Color, shown.FindChild("label")!.GetComponent<Text>()!.Color));
    }

    [Fact]
    public void MissingGroupsAndButtonsAreSkipped()
    {
        // No group or button is assigned and no step has run, yet mute and unmute must still set
        // the listener to 0 and 1.
        var bare = ui.Add(Ui.Node("Bare")).AddComponent<Mute>();

        bare.mute();
        var muted = ui.Host.Engine.Audio.ListenerVolume;
        bare.unmute();

        Assert.Equal((0f, 1f, 100), (muted, ui.Host.Engine.Audio.ListenerVolume, bare.getVolume()));
    }

    [Fact]
    public void AScreenAboveTheToggleWritesTheVolumeBeforeTheToggleApplies()
    {
        var screen = ui.Add(Ui.Node("Screen")).AddComponent<SoundOffScreen>();
        var below = Ui.Node("Mute").With<Mute>();
        // The toggle goes below the screen, so the screen's Start runs first and its 0 is what the
        // toggle applies. In the other order the toggle would apply its own volume first.
        screen.Node.Add(below);
        screen.toggle = below.GetComponent<Mute>();

        ui.Host.Step();

        Assert.Equal((0f, 0), (ui.Host.Engine.Audio.ListenerVolume, screen.toggle!.getVolume()));
    }

    /// <summary>A workout screen whose stored sound setting is off.</summary>
    private sealed class SoundOffScreen : Behaviour
    {
        public Mute? toggle;

        public override void Start() => toggle?.setVolume(0);
    }
}
