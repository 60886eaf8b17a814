using Lumeta.App.records;

namespace Lumeta.Bench;

/// <summary>A record file of the given size, workouts spread evenly over ten years from May 2024.</summary>
internal static class RecordFiles
{
    public static string Write(string dataDir, int records)
    {
        var folder = Path.Combine(dataDir, "Data");
        Directory.CreateDirectory(folder);
        var first = new DateTime(2024, 5, 1);
        var lines = Enumerable.Range(0, records).Select(i => first.AddDays(i * 3650 / records)).Select(d =>
            $"{{\"Disp\":true,\"Date\":\"{d.Year}/{d.Month}/{d.Day}\",\"Time\":\"08:00\",\"Genre\":1,\"Level\":0,\"Mode\":0,\"Parts\":0,\"Weight\":0,\"Numbers\":[10,10,8],\"BreakTime\":60,\"KneePad\":0,\"Depth\":0}}\n");
        var file = Path.Combine(folder, SaveRecord.DATA_FILENAME);
        File.WriteAllText(file, string.Concat(lines));
        return file;
    }
}
