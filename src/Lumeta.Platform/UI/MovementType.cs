namespace Lumeta.Platform.UI;

/// <summary>How a scroll view treats its content at the ends.</summary>
public enum MovementType
{
    /// <summary>The content moves freely past the ends.</summary>
    Unrestricted,

    /// <summary>The content may be pulled past the ends and springs back.</summary>
    Elastic,

    /// <summary>The content stops at the ends.</summary>
    Clamped,
}
