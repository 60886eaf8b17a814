namespace Lumeta.App.Tests.shell;

/// <summary>
/// A small assets folder with the day, reminder and two count texts in four locales (a temporary
/// directory, deleted afterwards), so the shell's helpers are tested apart from the real tables.
/// </summary>
internal sealed class FixtureAssets : IDisposable
{
    private static readonly string[] Rows =
    [
        "Info_00\tおしらせ\t提醒\t提醒\tTime to train",
        "Info_01\tうんどう\t运动\t運動\tA week has passed",
        "PushUp_02\tあと{0}回\t还有{0}次\t還有{0}下\t{0} to go",
        "PushUp_11\t{0}秒\t{0}秒\t{0}秒\t{0} s",
        "Record_03\t日\t日\t日\tSun",
        "Record_04\t月\t一\t一\tMon",
        "Record_05\t火\t二\t二\tTue",
        "Record_06\t水\t三\t三\tWed",
        "Record_07\t木\t四\t四\tThu",
        "Record_08\t金\t五\t五\tFri",
        "Record_09\t土\t六\t六\tSat",
        "Record_11\tyyyy年M月d日\tyyyy年M月d日\tyyyy年M月d日\tM/d/yyyy",
    ];

    public FixtureAssets()
    {
        var dir = Directory.CreateDirectory(Path.Combine(Root, "localization")).FullName;
        File.WriteAllText(Path.Combine(dir, "Localize_211008.tsv"), "key\tja\tzh-CN\tzh-hant\ten\n" + string.Join("\n", Rows) + "\n");
    }

    public string Root { get; } = Directory.CreateTempSubdirectory("lumeta-assets-").FullName;

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
