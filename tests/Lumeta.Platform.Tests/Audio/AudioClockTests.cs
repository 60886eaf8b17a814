/*
 * Checks when a source counts as playing and which events the audio system raises, with time moved
 * only by host steps. The constructor puts one source in an engine and writes each start, stop,
 * hold and release to a shared list. Tests compare that list in order, so an extra or missing
 * event fails them as well.
 */
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.Tests.Objects;

namespace Lumeta.Platform.Tests.Audio;

public sealed class AudioClockTests : IDisposable
{
    private readonly EngineFixture f = new();
    private readonly AudioSource source;
    private readonly List<string> events = [];

    public AudioClockTests()
    {
        source = f.Engine.AddRoot(new Node("Voice")).AddComponent<AudioSource>();
        f.Engine.Audio.ClipStarted += (_, clip, oneShot) => events.Add($"{(oneShot ? "oneshot" : "play")} {clip.Key}");
        f.Engine.Audio.SourceStopped += _ => events.Add("stop");
        f.Engine.Audio.SourceHeld += (_, held) => events.Add(held ? "hold" : "go on");
    }

    public void Dispose() => f.Dispose();

    private static AudioClip Clip(string key, float length) => new(key, length);

    [Fact]
    public void PlayingEndsAtTheClipsLength()
    {
        source.Clip = Clip("count_1", 1f);
        source.Play();

        // Three steps reach 0.75 of 1 second; the fourth reaches the length exactly, and that
        // already counts as ended.
        f.Host.Frames(3, 0.25f);
        Assert.True(source.IsPlaying);
        f.Host.Step(0.25f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayReplacesTheClipThatPlays()
    {
        source.Clip = Clip("long", 2f);
        source.Play();
        f.Host.Step(0.5f);

        // The short clip starts from zero with its own 0.5 seconds. Neither the replacement nor
        // the natural end raises a stop event.
        source.Clip = Clip("short", 0.5f);
        source.Play();
        f.Host.Step(0.25f);
        Assert.True(source.IsPlaying);
        f.Host.Step(0.25f);

        Assert.False(source.IsPlaying);
        Assert.Equal(["play long", "play short"], events);
    }

    [Fact]
    public void AOneShotOverlapsWithoutMakingTheSourcePlaying()
    {
        source.PlayOneShot(Clip("click", 1f));
        Assert.False(source.IsPlaying);

        source.Clip = Clip("voice", 0.5f);
        source.Play();
        source.PlayOneShot(Clip("click", 1f));
        // The voice ends here while both clicks still have 0.5 seconds left, so one-shots do not
        // keep IsPlaying true.
        f.Host.Step(0.5f);

        Assert.False(source.IsPlaying);
        Assert.Equal(["oneshot click", "play voice", "oneshot click"], events);
    }

    [Fact]
    public void StopSilencesEverythingTheSourcePlays()
    {
        source.Clip = Clip("voice", 5f);
        source.Play();
        source.PlayOneShot(Clip("click", 5f));

        source.Stop();
        // The source is silent by now, so the second call must add no second stop event.
        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Equal(["play voice", "oneshot click", "stop"], events);
    }

    [Fact]
    public void DestroyingTheSourcesObjectSilencesIt()
    {
        source.Clip = Clip("voice", 5f);
        source.Play();

        f.Engine.Destroy(source.Node);
        // The step lets the destruction take effect before the result is read.
        f.Host.Step();

        Assert.False(source.IsPlaying);
        Assert.Equal("stop", events[^1]);
    }

    [Fact]
    public void PlayWithoutAClipAndAOneShotOfNothingDoNothing()
    {
        source.Play();
        source.PlayOneShot(null);

        Assert.False(source.IsPlaying);
        Assert.Empty(events);
    }

    [Fact]
    public void A_held_source_keeps_its_voices_where_they_stood_until_it_goes_on_and_Stop_lets_go()
    {
        source.Clip = Clip("voice", 1f);
        source.Play();
        source.PlayOneShot(Clip("click", 1f));
        f.Host.Step(0.5f);

        source.Pause();
        source.Pause();
        // Four seconds pass while the voice is held at 0.5 of its 1 second, and a held voice still
        // counts as playing. The second Pause adds no event.
        f.Host.Frames(8, 0.5f);
        Assert.True(source.IsPlaying);

        source.UnPause();
        // After release the remaining 0.5 seconds run down in two steps of 0.25.
        f.Host.Step(0.25f);
        Assert.True(source.IsPlaying);
        f.Host.Step(0.25f);
        Assert.False(source.IsPlaying);

        // Both voices have ended, yet holding the source still raises an event, and Stop then
        // releases it and reports a stop.
        source.Pause();
        source.Stop();
        Assert.False(source.IsPaused);
        Assert.Equal(["play voice", "oneshot click", "hold", "go on", "hold", "stop"], events);
    }
}
