/*
 * Checks that a sound effect needs both a file in the sfx folder and a readable length in its
 * table, and that a miss gives null and one log line.
 */
using Lumeta.Platform.Localization;

namespace Lumeta.Platform.Tests.Localization;

public sealed class SoundEffectLibraryTests : IDisposable
{
    /// <summary>
    /// "next" has a file but no numeric length. The click.ogg outside sfx makes "../click" point at
    /// a real file, so its refusal is not just a missing file.
    /// </summary>
    private readonly AssetFixture assets = new AssetFixture()
        .Write("sfx/lengths.tsv", "name\tseconds\nclick\t0.080\nnext\tabc\n")
        .Write("sfx/click.ogg", "ogg")
        .Write("sfx/next.ogg", "ogg")
        .Write("click.ogg", "ogg");

    private readonly List<string> log = [];

    public void Dispose() => assets.Dispose();

    [Fact]
    public void AnEffectIsASoundOfItsListedLength()
    {
        var clip = new SoundEffectLibrary(assets.Root, log.Add).Get("click");

        Assert.NotNull(clip);
        Assert.Equal(("click", 0.08f, false), (clip.Key, clip.Length, clip.IsVoice));
        Assert.Empty(log);
    }

    [Theory]
    [InlineData("refusal")]
    [InlineData("next")]
    [InlineData("../click")]
    public void AnEffectWithoutFileOrLengthIsMissingAndLoggedOnce(string name)
    {
        var effects = new SoundEffectLibrary(assets.Root, log.Add);

        Assert.Null(effects.Get(name));
        // The second request must remember the miss instead of logging it again.
        Assert.Null(effects.Get(name));
        Assert.Single(log);
    }
}
