namespace Lumeta.Platform.UI;

/// <summary>One laid-out line of a text: its characters and width.</summary>
public readonly record struct TextLine(string Value, float Width);
