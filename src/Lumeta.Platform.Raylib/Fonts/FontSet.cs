namespace Lumeta.Platform.Raylib.Fonts;

/// <summary>
/// The app's faces: Inter (regular and bold) for Latin text and one Noto Sans CJK face per CJK
/// locale, each in regular and bold. The face is chosen per character: Inter where it has the
/// glyph, else the current locale's CJK face (Japanese, Simplified or Traditional Chinese forms
/// differ), else any face that has it. In a CJK locale its punctuation (quotes, ellipsis, dashes,
/// the middle dot) comes from the locale's CJK face, in the shape its readers expect. A bold
/// text takes the bold face; a missing bold file falls back to the regular one. Faces are read
/// from disk the first time a character needs them.
/// </summary>
public sealed class FontSet
{
    public const string Regular = "Inter-Regular.otf";
    public const string Bold = "Inter-Bold.otf";
    public const string Japanese = "NotoSansCJK-JP.otf";
    public const string Simplified = "NotoSansCJK-SC.otf";
    public const string Traditional = "NotoSansCJK-TC.otf";
    public const string BoldSuffix = "-Bold";

    private readonly string folder;
    private readonly Func<string> localeName;
    private readonly Action<string> log;
    private readonly Dictionary<string, OpenTypeFace?> faces = [];
    private readonly Dictionary<string, Dictionary<(int Codepoint, bool Bold), OpenTypeFace?>> chosenByCjk = [];
    private string? lastLocale;
    private string cjkFile = Japanese;
    private bool cjkLocale;
    private Dictionary<(int Codepoint, bool Bold), OpenTypeFace?> chosen = [];

    /// <param name="localeName">The selected locale's name, e.g. "Chinese (Traditional) (zh-hant)".</param>
    public FontSet(string folder, Func<string> localeName, Action<string> log)
    {
        this.folder = folder;
        this.localeName = localeName;
        this.log = log;
    }

    /// <summary>The CJK face file of a locale name: the code in its last parentheses decides.</summary>
    public static string CjkFileFor(string localeName)
    {
        ArgumentNullException.ThrowIfNull(localeName);
        if (localeName.EndsWith("(zh-CN)", StringComparison.Ordinal))
        {
            return Simplified;
        }

        return localeName.EndsWith("(zh-hant)", StringComparison.Ordinal) ? Traditional : Japanese;
    }

    /// <summary>The face that draws a character, or null when no face of the set has it.</summary>
    public OpenTypeFace? FaceFor(int codepoint, bool bold)
    {
        FollowLocale();
        if (!chosen.TryGetValue((codepoint, bold), out var face))
        {
            face = Choose(codepoint, bold, cjkFile);
            chosen[(codepoint, bold)] = face;
        }

        return face;
    }

    /// <summary>Changes whenever the locale, and with it the choice of faces, may have changed.</summary>
    public int Choices { get; private set; }

    /// <summary>Follows the locale, then tells which choice of faces is in force (see <see cref="Choices"/>).</summary>
    public int CurrentChoices()
    {
        FollowLocale();
        return Choices;
    }

    /// <summary>Switches the remembered choices when the locale changes (the name is usually the same string).</summary>
    private void FollowLocale()
    {
        var name = localeName();
        if (ReferenceEquals(name, lastLocale))
        {
            return;
        }

        lastLocale = name;
        Choices++;
        cjkFile = CjkFileFor(name);
        cjkLocale = IsCjkLocale(name);
        var key = cjkLocale ? cjkFile : "";
        if (!chosenByCjk.TryGetValue(key, out var map))
        {
            chosenByCjk[key] = map = [];
        }

        chosen = map;
    }

    /// <summary>A Japanese or Chinese locale (English text still takes its quotes from Inter).</summary>
    public static bool IsCjkLocale(string localeName)
    {
        ArgumentNullException.ThrowIfNull(localeName);
        return localeName.EndsWith("(ja)", StringComparison.Ordinal) || localeName.EndsWith("(zh-CN)", StringComparison.Ordinal)
            || localeName.EndsWith("(zh-hant)", StringComparison.Ordinal);
    }

    /// <summary>Punctuation that Latin and CJK faces both have but shape differently.</summary>
    public static bool IsSharedPunctuation(int codepoint) =>
        codepoint is (>= 0x2010 and <= 0x201F) or 0x2026 or 0x00B7 or 0x2025 or 0x203B;

    private OpenTypeFace? Choose(int codepoint, bool bold, string cjk)
    {
        if (cjkLocale && IsSharedPunctuation(codepoint) && Cjk(cjk, bold) is { } own && own.HasGlyph(codepoint))
        {
            return own;
        }

        var latin = Face(bold ? Bold : Regular) ?? Face(Regular);
        if (latin is not null && latin.HasGlyph(codepoint))
        {
            return latin;
        }

        foreach (var file in new[] { cjk, Japanese, Simplified, Traditional })
        {
            if (Cjk(file, bold) is { } face && face.HasGlyph(codepoint))
            {
                return face;
            }
        }

        return null;
    }

    /// <summary>A CJK face in the weight asked for, or its regular weight where the bold file is missing.</summary>
    private OpenTypeFace? Cjk(string file, bool bold) => (bold ? Face(BoldFile(file)) : null) ?? Face(file);

    /// <summary>"NotoSansCJK-JP.otf" → "NotoSansCJK-JP-Bold.otf".</summary>
    public static string BoldFile(string file) => Path.GetFileNameWithoutExtension(file) + BoldSuffix + Path.GetExtension(file);

    /// <summary>A face by file name, loaded once; null (logged once) when the file is missing or unreadable.</summary>
    public OpenTypeFace? Face(string file)
    {
        if (faces.TryGetValue(file, out var face))
        {
            return face;
        }

        var path = Path.Combine(folder, file);
        try
        {
            face = OpenTypeFace.Load(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentOutOfRangeException)
        {
            log($"font not loaded: {path}: {e.Message}");
        }

        faces[file] = face;
        return face;
    }
}
