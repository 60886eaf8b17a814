using Lumeta.Platform.UI.Pictures;

namespace Lumeta.App.dumbbell;

/// <summary>
/// What one spoken page shows: its template, its badge (a tutorial page's number, or 0 for a
/// precaution page), the title and text keys, and its pictures (one for a still page, several
/// shown once in order for an animated one).
/// </summary>
public sealed record DumbbellPage(string Template, int Number, string TitleKey, IReadOnlyList<string> TextKeys, Func<Picture[]> Pictures);
