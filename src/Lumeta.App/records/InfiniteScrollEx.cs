using System.Globalization;
using System.Numerics;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.records;

/// <summary>
/// An endless strip made of a fixed pool of blocks, on the content of a scroll view. A block
/// that leaves the view far enough on one side is moved to the other side and redrawn for the
/// index that now belongs there, at most one block per direction per frame; blocks are never
/// created or destroyed while scrolling. The calendar's blocks are months: index k is the month
/// k months after the current one.
/// </summary>
public sealed class InfiniteScrollEx : Behaviour
{
    public enum Direction
    {
        Vertical = 0,
        Horizontal = 1,
    }

    public enum RecordType
    {
        Vertical = 0,
        Beside = 1,
    }

    public const int REFERENCE_RESOLUTION_Y = 1280;

    /// <summary>How far beyond the view's edges blocks are kept ready (layout units).</summary>
    private const float RECYCLE_MARGIN = 1000;

    /// <summary>Layout units per week row, and the month title band above the first row (with a small gap below the row).</summary>
    private const float WEEK_ROW_STEP = 80;
    private const float TITLE_BAND = 80;

    private readonly List<IInfiniteScrollSetup> setups = [];

    /// <summary>The block template: kept hidden; the pool is made with <see cref="itemFactory"/>.</summary>
    public Node? itemPrototype;

    /// <summary>Makes one block like the prototype.</summary>
    public Func<Node>? itemFactory;

    public int instantateItemCount = 9;
    public Direction direction = Direction.Vertical;
    public RecordType recordType = RecordType.Vertical;
    public float itemScale = 500;

    /// <summary>The pool in display order, first = topmost.</summary>
    public LinkedList<Node> itemList = new();

    public int currentItemNo;

    /// <summary>From the content's origin down to the bottom edge of the lowest block.</summary>
    public float memory_y;

    /// <summary>From the content's origin down to the top edge of the topmost block (negative once blocks lie above it).</summary>
    public float memory_y_up;

    /// <summary>Raised whenever a block must be redrawn for a new index.</summary>
    public event Action<int, Node>? onUpdateItem;

    /// <summary>The strings the blocks show, shared by the pool and kept for the life of the strip.</summary>
    public CalendarTexts Texts { get; } = new();

    /// <summary>The scroll view whose content this object is.</summary>
    public ScrollView? ScrollView => FindScrollView();

    public override void Start() => Initialize();

    /// <summary>(Re)builds the pool from the current month; the old blocks must have been destroyed.</summary>
    public void Initialize()
    {
        memory_y = 0;
        memory_y_up = 0;
        currentItemNo = 0;
        itemList.Clear();
        var view = ScrollView;
        var rect = Node.Rect;
        rect.AnchoredPosition = direction == Direction.Vertical
            ? new Vector2(rect.AnchoredPosition.X, StartOffset(view))
            : rect.AnchoredPosition;
        view?.StopMovement();
        setups.Clear();
        setups.AddRange(Node.GetComponents<IInfiniteScrollSetup>());
        if (view is not null)
        {
            view.Horizontal = direction == Direction.Horizontal;
            view.Vertical = direction == Direction.Vertical;
            view.Content = rect;
        }

        itemPrototype?.SetActive(false);
        for (var k = 0; k < instantateItemCount && itemFactory is not null; k++)
        {
            AddBlock(k);
        }

        foreach (var setup in setups)
        {
            setup.OnPostSetupItems();
        }
    }

    private void AddBlock(int k)
    {
        var clone = itemFactory!();
        clone.Name = k.ToString(CultureInfo.InvariantCulture);
        Node.Add(clone);
        itemList.AddLast(clone);
        clone.SetActive(true);
        foreach (var setup in setups)
        {
            setup.OnUpdateItem(k, clone);
        }

        if (direction == Direction.Vertical)
        {
            Place(clone, memory_y);
        }
        else
        {
            clone.Rect.AnchoredPosition = new Vector2(itemScale * k, 0);
        }

        memory_y += Size(clone);
    }

    /// <summary>Moves at most one block to each end per frame, keeping a margin of ready blocks beyond the view.</summary>
    public override void Step()
    {
        if (itemList.Count == 0)
        {
            return;
        }

        var p = ScrollOffset();
        if (memory_y + p - BelowMargin() < 0)
        {
            MoveTopToBottom();
        }

        if (memory_y_up + p + RECYCLE_MARGIN >= 0)
        {
            MoveBottomToTop();
        }
    }

    /// <summary>The strip starts at the current month's top, scrolled down only as far as needed to show today's row.</summary>
    private float StartOffset(ScrollView? view)
    {
        var viewHeight = view?.Viewport?.Size.Y ?? 0;
        return MathF.Max(0, TITLE_BAND + (WEEK_ROW_STEP * CheckWeekNo()) - viewHeight);
    }

    /// <summary>The row (1 to 6) of today's cell in the current month's grid.</summary>
    public int CheckWeekNo() => CalendarMonth.RowOf(Engine.Current.Services.Clock.Now);

    private void MoveTopToBottom()
    {
        var first = itemList.First!;
        memory_y_up += Size(first.Value);
        itemList.RemoveFirst();
        itemList.AddLast(first);
        onUpdateItem?.Invoke(currentItemNo + instantateItemCount, first.Value);
        Place(first.Value, memory_y);
        memory_y += Size(first.Value);
        currentItemNo++;
    }

    private void MoveBottomToTop()
    {
        var last = itemList.Last!;
        memory_y -= Size(last.Value);
        itemList.RemoveLast();
        itemList.AddFirst(last);
        currentItemNo--;
        onUpdateItem?.Invoke(currentItemNo, last.Value);
        memory_y_up -= Size(last.Value);
        Place(last.Value, memory_y_up);
    }

    /// <summary>How far the content has been scrolled: down for a vertical strip, as the content's position for a horizontal one.</summary>
    private float ScrollOffset()
    {
        var position = Node.Rect.AnchoredPosition;
        return direction == Direction.Vertical ? -position.Y : position.X;
    }

    /// <summary>The margin below the view's top edge; a view taller than usual keeps its margin below its own bottom edge.</summary>
    private float BelowMargin()
    {
        var viewport = ScrollView?.Viewport;
        var height = viewport is null ? 0 : viewport.Size.Y;
        return MathF.Max(RECYCLE_MARGIN, height + (RECYCLE_MARGIN / 2));
    }

    private void Place(Node block, float offset) =>
        block.Rect.AnchoredPosition = direction == Direction.Vertical ? new Vector2(0, -offset) : new Vector2(offset, 0);

    private float Size(Node block) => direction == Direction.Vertical ? block.Rect.Height : block.Rect.Width;

    private ScrollView? FindScrollView()
    {
        for (var n = Node.Parent; n is not null; n = n.Parent)
        {
            if (n.GetComponent<ScrollView>() is { } view)
            {
                return view;
            }
        }

        return null;
    }
}
