using Lumeta.Platform.Objects;

namespace Lumeta.App.records;

/// <summary>What the recycling scroller calls on every behaviour of its own object that implements it.</summary>
public interface IInfiniteScrollSetup
{
    /// <summary>After the pool has been built and placed.</summary>
    void OnPostSetupItems();

    /// <summary>A block must be redrawn for the index <paramref name="itemCount"/> (a month offset).</summary>
    void OnUpdateItem(int itemCount, Node obj);
}
