namespace Lumeta.Window.Tests.Sound;

/// <summary>The recording tests run on their own, never beside other tests.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoundCollection
{
    public const string Name = "sound";
}
