namespace Lumeta.App.records;

/// <summary>The controller the record screen's calendar strip uses; it behaves exactly as <see cref="ItemController"/>.</summary>
public sealed class ItemControllerEx : ItemController
{
}
