using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.records;

/// <summary>
/// Connects the recycling scroller on its own object to the month blocks: a block to redraw is
/// handed to the <see cref="Item"/> on it or below it. Once the pool is built it listens to the
/// scroller and lets the scroll view move without limits at either end.
/// </summary>
public class ItemController : Behaviour, IInfiniteScrollSetup
{
    public void OnUpdateItem(int itemCount, Node obj) => FindItem(obj)?.UpdateItem(itemCount);

    public void OnPostSetupItems()
    {
        if (Node.GetComponent<InfiniteScrollEx>() is not { } scroller)
        {
            return;
        }

        // Rebuilding the pool sets this up again; one subscription is enough.
        scroller.onUpdateItem -= OnUpdateItem;
        scroller.onUpdateItem += OnUpdateItem;
        if (scroller.ScrollView is { } view)
        {
            view.MovementType = MovementType.Unrestricted;
        }
    }

    /// <summary>The first <see cref="Item"/> on the node or below it, searched without allocating.</summary>
    private static Item? FindItem(Node node)
    {
        if (node.GetComponent<Item>() is { } item)
        {
            return item;
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (FindItem(children[i]) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
