namespace Lumeta.Platform.Time;

/// <summary>Uniform random integers.</summary>
public interface IRandomSource
{
    /// <summary>A uniformly random integer in [minInclusive, maxExclusive).</summary>
    int Range(int minInclusive, int maxExclusive);
}
