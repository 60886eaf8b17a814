using System.Reflection;
using System.Text.RegularExpressions;
using Lumeta.App.shell;
using Lumeta.Platform.Localization;

namespace Lumeta.App.Tests.shell;

/// <summary>
/// Every key the app's code names must have a non-empty text in all four locales of its table,
/// and every voice key its clip file and length. The keys are found in the sources (literal
/// arguments of the lookups), in the key constants, and in lists marked with <see cref="LocalizedKeysAttribute"/>.
/// </summary>
public partial class LocalizationKeysTests
{
    private static readonly string RepoRoot = FindRepoRoot();
    private static readonly string Assets = Path.Combine(RepoRoot, "assets");

    [GeneratedRegex("""\b(GetLocalizedString|GetAudioResourse)\(\s*"((?:[^"\\]|\\.)*)"\s*\)""")]
    private static partial Regex LookupLiteral();

    [Fact]
    public void EveryTextKeyOfTheCodeHasATextInEveryLocale()
    {
        var table = ReadTable("Localize_211008");
        var keys = ConstantKeys().Concat(Literals("GetLocalizedString")).Concat(MarkedKeys(common_script.STRING_TABLE));

        var missing = keys.Distinct().Order(StringComparer.Ordinal).SelectMany(key => MissingCells(table, key)).ToList();

        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void EveryVoiceKeyOfTheCodeHasAScriptAClipAndALengthInEveryLocale()
    {
        var table = ReadTable("LocalizeAsset_211012");
        var lengths = new ClipLengths(TsvTable.Parse(ReadIfPresent(Path.Combine(Assets, "voice", "lengths.tsv")), false), "locale", "key");
        var keys = Literals("GetAudioResourse").Concat(MarkedKeys(common_script.ASSET_TABLE)).Distinct().Order(StringComparer.Ordinal);

        var missing = keys.SelectMany(key => MissingCells(table, key).Concat(Locales.Codes.SelectMany(code => MissingClip(lengths, code, key)))).ToList();

        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void TheKeyConstantsAreTheFamiliesOfTheStringTable()
    {
        var keys = ConstantKeys().ToList();

        Assert.Equal(204, keys.Count);
        Assert.All(typeof(LocalizationProc).GetFields(), f => Assert.Equal(f.Name, f.GetRawConstantValue()));
        Assert.Contains("Setting_76", keys);
        Assert.DoesNotContain("Setting_71", keys);
    }

    private static IEnumerable<string> ConstantKeys() =>
        typeof(LocalizationProc).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!);

    private static IEnumerable<string> Literals(string lookup) =>
        Directory.EnumerateFiles(Path.Combine(RepoRoot, "src", "Lumeta.App"), "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .SelectMany(path => LookupLiteral().Matches(File.ReadAllText(path)))
            .Where(m => m.Groups[1].Value == lookup)
            .Select(m => Regex.Unescape(m.Groups[2].Value));

    private static IEnumerable<string> MarkedKeys(string table)
    {
        const BindingFlags Statics = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static;
        foreach (var type in typeof(LumetaApp).Assembly.GetTypes())
        {
            var members = type.GetFields(Statics).Cast<MemberInfo>().Concat(type.GetProperties(Statics));
            foreach (var member in members.Where(m => m.GetCustomAttribute<LocalizedKeysAttribute>()?.Table == table))
            {
                var value = member is FieldInfo f ? f.GetValue(null) : ((PropertyInfo)member).GetValue(null);
                foreach (var key in Assert.IsAssignableFrom<IEnumerable<string>>(value))
                {
                    yield return key;
                }
            }
        }
    }

    private static IEnumerable<string> MissingCells(TsvTable table, string key)
    {
        var row = table.Rows.FirstOrDefault(r => r[0] == key);
        return Locales.Codes
            .Where(code => row is null || string.IsNullOrEmpty(row[table.ColumnOf(code)]))
            .Select(code => $"{key} ({code}): no text");
    }

    private static IEnumerable<string> MissingClip(ClipLengths lengths, string code, string key)
    {
        if (!File.Exists(Path.Combine(Assets, "voice", code, key + ".ogg")))
        {
            yield return $"{key} ({code}): no clip file";
        }

        if (!lengths.TryGet(out _, code, key))
        {
            yield return $"{key} ({code}): no length";
        }
    }

    private static TsvTable ReadTable(string name)
    {
        var table = TsvTable.Parse(ReadIfPresent(Path.Combine(Assets, "localization", name + ".tsv")), true);
        Assert.True(table.ColumnOf("key") == 0 && Locales.Codes.All(c => table.ColumnOf(c) > 0), $"{name} has no key column or lacks a locale column");
        return table;
    }

    private static string ReadIfPresent(string path) => File.Exists(path) ? File.ReadAllText(path) : "";

    private static string FindRepoRoot()
    {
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
