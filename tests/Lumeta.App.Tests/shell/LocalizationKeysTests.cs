/*
 * Checks the localization tables and voice clips against the keys that the app uses. The tables
 * and the app's source texts are loaded once into static fields. Regular expressions find keys in
 * the sources, and reflection finds those in constants and marked lists. The tests look the keys
 * up in four locales and gather the gaps into one list, so a failure names all of them together.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Lumeta.App.shell;
using Lumeta.Platform.Localization;

namespace Lumeta.App.Tests.shell;

/// <summary>
/// Every key the app's code names must have a non-empty cell in all four locales of its table,
/// and every voice its clip file and length. The keys are found in the sources: literal arguments
/// of the two lookups and of one-line helpers that forward to them, the key constants, lists
/// marked with <see cref="LocalizedKeysAttribute"/>, and any literal shaped like a key.
/// </summary>
public partial class LocalizationKeysTests
{
    /// <summary>
    /// ForwardingHelper spells out both lookup names again, so a renamed lookup has to be changed
    /// there too.
    /// </summary>
    private const string TextLookup = "GetLocalizedString";
    private const string VoiceLookup = "GetAudioResourse";
    /// <summary>
    /// Spliced into the two literal patterns below; keys of a family that is not listed here escape
    /// the checks by shape.
    /// </summary>
    private const string Families = "Common|Title|Setting|Tutorial|PushUp|Plank|Record|Info|Dumbbell";
    /// <summary>
    /// Static fields are initialized in the order they are written. Assets needs RepoRoot, and the
    /// tables and sources need both, so this order must stay.
    /// </summary>
    private static readonly string RepoRoot = FindRepoRoot();
    private static readonly string Assets = Path.Combine(RepoRoot, "assets");
    private static readonly TsvTable Texts = ReadTable("Localize_211008");
    private static readonly TsvTable Voices = ReadTable("LocalizeAsset_211012");
    private static readonly IReadOnlyList<(string Path, string Code)> Sources = ReadSources();

    /// <summary>
    /// Finds one-line helpers such as static string T(string key) =&gt;
    /// common_script.GetLocalizedString(key). Group 1 is the helper, group 2 its parameter and
    /// group 3 the lookup. The back reference demands that the parameter is passed on unchanged.
    /// </summary>
    [GeneratedRegex("""static\s+\S+\s+(\w+)\(string\s+(\w+)\)\s*=>\s*(?:\w+\.)*(GetLocalizedString|GetAudioResourse)\(\s*\2\s*\)""")]
    private static partial Regex ForwardingHelper();

    /// <summary>
    /// Matches a quoted literal that starts with a family and ends in two digits, such as
    /// "Info_00". One followed by a plus sign is left out, because it is just part of a longer key.
    /// </summary>
    [GeneratedRegex("\"((?:" + Families + """)[A-Za-z0-9_]*[0-9]{2})"(?!\s*\+)""")]
    private static partial Regex KeyShapedLiteral();

    /// <summary>
    /// Matches a literal that ends in an underscore and is followed by a plus sign, such as
    /// "Record_" + n: the start of a key built at run time.
    /// </summary>
    [GeneratedRegex("\"((?:" + Families + """)[A-Za-z0-9_]*_)"\s*\+""")]
    private static partial Regex KeyPrefixLiteral();

    [Fact]
    public void EveryTextKeyOfTheCodeHasATextInEveryLocale()
    {
        var keys = ConstantKeys().Concat(CallLiterals(TextLookup)).Concat(MarkedKeys(common_script.STRING_TABLE));

        // A key found by several routes is checked once, and ordinal order keeps the report the
        // same on each run.
        var missing = keys.Distinct().Order(StringComparer.Ordinal).SelectMany(key => MissingCells(Texts, key, "text")).ToList();

        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void EveryVoiceKeyOfTheCodeHasAScriptInEveryLocale()
    {
        var keys = CallLiterals(VoiceLookup).Concat(MarkedKeys(common_script.ASSET_TABLE));

        var missing = keys.Distinct().Order(StringComparer.Ordinal).SelectMany(key => MissingCells(Voices, key, "voice script")).ToList();

        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void EveryVoiceOfTheTableHasItsClipAndLengthInEveryLocale()
    {
        var lengths = new ClipLengths(TsvTable.Parse(ReadIfPresent(Path.Combine(Assets, "voice", "lengths.tsv")), false), "locale", "key");

        // The keys come from the table here, so a voice that no code names must have its clip and
        // length as well.
        var missing = Voices.Rows.Select(r => r[0]).SelectMany(key => Locales.Codes.SelectMany(code => MissingClip(lengths, code, key))).ToList();

        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void EveryLiteralShapedLikeAKeyIsAKeyOfATable()
    {
        var literals = Sources.SelectMany(s => KeyShapedLiteral().Matches(s.Code)).Select(m => m.Groups[1].Value);

        // A literal does not tell which table it belongs to, so it is reported only when neither
        // table has it complete. The empty description is never shown.
        var unknown = literals.Distinct().Order(StringComparer.Ordinal)
            .Where(key => MissingCells(Texts, key, "").Any() && MissingCells(Voices, key, "").Any())
            .Select(key => $"{key}: not complete in either table").ToList();

        Assert.True(unknown.Count == 0, string.Join("\n", unknown));
    }

    [Fact]
    public void EveryKeyBuiltAtRunTimeIsListedForTheCheck()
    {
        var marked = MarkedKeys(common_script.STRING_TABLE).Concat(MarkedKeys(common_script.ASSET_TABLE)).ToList();
        var prefixes = Sources.SelectMany(s => KeyPrefixLiteral().Matches(s.Code)).Select(m => m.Groups[1].Value).Distinct();

        // One marked key with the prefix is enough to pass; this does not prove that the list
        // holds every key the code can build.
        var unlisted = prefixes.Where(p => !marked.Exists(k => k.StartsWith(p, StringComparison.Ordinal)))
            .Select(p => $"keys \"{p}…\" are built at run time but no [LocalizedKeys] list holds them").ToList();

        Assert.True(unlisted.Count == 0, string.Join("\n", unlisted));
    }

    [Fact]
    public void TheKeyConstantsAreTheFamiliesOfTheStringTable()
    {
        var keys = ConstantKeys().ToList();

        // The exact count makes an added or removed constant fail here until the number is changed
        // with it.
        Assert.Equal(205, keys.Count);
        // Each constant must hold its own name, as in Setting_76 = "Setting_76". A public field
        // that is not a constant fails as well, since it has no raw constant value.
        Assert.All(typeof(LocalizationProc).GetFields(), f => Assert.Equal(f.Name, f.GetRawConstantValue()));
        Assert.Contains("Setting_76", keys);
        Assert.DoesNotContain("Setting_71", keys);
    }

    private static IEnumerable<string> ConstantKeys() =>
        typeof(LocalizationProc).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!);

    /// <summary>Literal arguments of a lookup, and of the helpers that forward to it within their own folder.</summary>
    private static IEnumerable<string> CallLiterals(string lookup)
    {
        // A helper's short name may mean something else in another folder, so the folder is kept
        // with it to limit the search.
        var helpers = Sources.SelectMany(s => ForwardingHelper().Matches(s.Code)
            .Where(m => m.Groups[3].Value == lookup)
            .Select(m => (Name: m.Groups[1].Value, Folder: Path.GetDirectoryName(s.Path))));
        // The lookup itself comes first with a null folder, which stands for all sources.
        foreach (var (name, folder) in helpers.Prepend((lookup, null)).Distinct())
        {
            // The lookbehind keeps the name from matching as the tail of a longer one. The
            // argument must be a single plain literal; a variable or a concatenation does not
            // match, and such keys have to come from the marked lists.
            var call = new Regex(@"(?<!\w)" + Regex.Escape(name) + """\(\s*"((?:[^"\\]|\\.)*)"\s*\)""");
            var files = Sources.Where(s => folder is null || Path.GetDirectoryName(s.Path) == folder);
            foreach (var match in files.SelectMany(s => call.Matches(s.Code)))
            {
                // Turns backslash escapes of the source text into the characters they stand for.
                yield return Regex.Unescape(match.Groups[1].Value);
            }
        }
    }

    private static IEnumerable<string> MarkedKeys(string table)
    {
        const BindingFlags Statics = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static;
        foreach (var type in typeof(LumetaApp).Assembly.GetTypes())
        {
            // Static members alone are searched, private ones included, because their values are
            // read without an instance.
            var members = type.GetFields(Statics).Cast<MemberInfo>().Concat(type.GetProperties(Statics));
            foreach (var member in members.Where(m => m.GetCustomAttribute<LocalizedKeysAttribute>()?.Table == table))
            {
                var value = member is FieldInfo f ? f.GetValue(null) : ((PropertyInfo)member).GetValue(null);
                // Fails the test if the attribute sits on a member that does not hold a sequence
                // of strings.
                foreach (var key in Assert.IsAssignableFrom<IEnumerable<string>>(value))
                {
                    yield return key;
                }
            }
        }
    }

    private static IEnumerable<string> MissingCells(TsvTable table, string key, string what)
    {
        // A key without a row counts as missing in all locales; if a key occurs twice, the first
        // row decides.
        var row = table.Rows.FirstOrDefault(r => r[0] == key);
        return Locales.Codes
            .Where(code => row is null || string.IsNullOrEmpty(row[table.ColumnOf(code)]))
            .Select(code => $"{key} ({code}): no {what}");
    }

    private static IEnumerable<string> MissingClip(ClipLengths lengths, string code, string key)
    {
        // The two checks are independent, so one voice can give two lines for the same locale.
        if (!File.Exists(Path.Combine(Assets, "voice", code, key + ".ogg")))
        {
            yield return $"{key} ({code}): no clip file";
        }

        if (!lengths.TryGet(out _, code, key))
        {
            yield return $"{key} ({code}): no length";
        }
    }

    private static IReadOnlyList<(string Path, string Code)> ReadSources()
    {
        var app = Path.Combine(RepoRoot, "src", "Lumeta.App");
        // The trailing separator limits the match to these two build folders; one named "binary",
        // say, would still be read.
        var skip = new[] { "bin", "obj" }.Select(d => Path.Combine(app, d) + Path.DirectorySeparatorChar).ToArray();
        return Directory.EnumerateFiles(app, "*.cs", SearchOption.AllDirectories)
            .Where(path => !skip.Any(s => path.StartsWith(s, StringComparison.Ordinal)))
            .Select(path => (path, File.ReadAllText(path)))
            .ToList();
    }

    private static TsvTable ReadTable(string name)
    {
        var table = TsvTable.Parse(ReadIfPresent(Path.Combine(Assets, "localization", name + ".tsv")), true);
        // Rows are found by their first cell, so the key column must be column 0 and each locale
        // must lie after it. As this runs in a static initializer, the exception reaches the tests
        // wrapped in a TypeInitializationException.
        if (table.ColumnOf("key") != 0 || !Locales.Codes.All(c => table.ColumnOf(c) > 0))
        {
            throw new InvalidDataException($"{name} has no key column or lacks a locale column");
        }

        return table;
    }

    /// <summary>
    /// A file that does not exist is read as empty text, which leaves it to the caller to report
    /// what is lacking.
    /// </summary>
    private static string ReadIfPresent(string path) => File.Exists(path) ? File.ReadAllText(path) : "";

    private static string FindRepoRoot()
    {
        // Climbs from the folder of the test binaries to the first one that holds the solution
        // file. Parent is null at the root of the drive, which ends the loop and leads to the
        // exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "LumetaSports.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("the repository root (LumetaSports.sln) was not found above " + AppContext.BaseDirectory);
    }
}
