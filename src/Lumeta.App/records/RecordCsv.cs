using System.Globalization;
using System.Text;
using CsvHelper;
using Lumeta.Platform.Log;

namespace Lumeta.App.records;

/// <summary>
/// The records as a table for spreadsheets and other programs: a header, then one row per record
/// in file order, comma-separated, quoted where a field needs it, lines ended by CR LF, UTF-8.
/// Every value but the trainer is the stored number, so a table read back gives the same records.
/// </summary>
public static class RecordCsv
{
    /// <summary>The columns, in their fixed order.</summary>
    public static readonly string[] Columns =
        ["date", "time", "trainer", "level", "mode", "part", "set_1", "set_2", "set_3", "rest", "weight", "knee_pad", "depth"];

    /// <summary>The trainer column's words, by genre number.</summary>
    public static readonly string[] Trainers = ["plank", "push-up", "dumbbell"];

    private const int SetCount = 3;

    private static readonly byte[] Utf8Mark = [0xEF, 0xBB, 0xBF];

    public static byte[] Write(IEnumerable<SaveData> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        using var bytes = new MemoryStream();
        using (var csv = CsvWriter.Create(bytes, CsvWriterOptions.Default, leaveOpen: true))
        {
            csv.WriteHeader(Columns);
            foreach (var r in records)
            {
                csv.WriteRecord(Row(r));
            }
        }

        return bytes.ToArray();
    }

    private static string[] Row(SaveData r)
    {
        var numbers = r.Numbers ?? [];
        return
        [
            r.Date ?? "", r.Time ?? "", TrainerOf(r.Genre), N(r.Level), N(r.Mode), N(r.Parts),
            Set(numbers, 0), Set(numbers, 1), Set(numbers, 2),
            N(r.BreakTime), N(r.Weight), N(r.KneePad), N(r.Depth),
        ];
    }

    private static string TrainerOf(SaveData.eGenre genre) =>
        genre is >= 0 and < SaveData.eGenre.Max ? Trainers[(int)genre] : N((int)genre);

    /// <summary>A set count, or an empty cell for a record that has fewer sets.</summary>
    private static string Set(int[] numbers, int i) => i < numbers.Length ? N(numbers[i]) : "";

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The records of a table, or the first problem with the line it is on; nothing half-read.</summary>
    public static RecordCsvRead Read(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (FirstLineNotUtf8(bytes) is { } bad)
        {
            return RecordCsvRead.Failed(bad, "the text is not UTF-8");
        }

        var options = new CsvReaderOptions
        {
            Separator = ',',
            HasHeader = true,
            MalformedData = CsvMalformedDataHandling.Throw,
            FieldCountMismatch = CsvFieldCountHandling.Throw,
            TrackLineNumbers = true,
            SkipEmptyLines = true,
        };
        try
        {
            // A spreadsheet may put a byte-order mark before the header.
            var body = bytes.AsMemory(bytes.AsSpan().StartsWith(Utf8Mark) ? Utf8Mark.Length : 0);
            using var csv = CsvReader.Create(body, options);
            return ReadRows(csv);
        }
        catch (CsvFormatException e)
        {
            return RecordCsvRead.Failed(e.LineNumber > 0 ? e.LineNumber : 1, e.Message.TrimEnd('.'));
        }
    }

    private static RecordCsvRead ReadRows(CsvReader csv)
    {
        csv.ReadHeader();
        if (!csv.Headers.SequenceEqual(Columns, StringComparer.Ordinal))
        {
            return RecordCsvRead.Failed(1, "the header must be " + string.Join(',', Columns));
        }

        var records = new List<SaveData>();
        while (csv.Read())
        {
            var line = csv.LineNumber;
            var fields = Enumerable.Range(0, csv.FieldCount).Select(i => csv.GetString(i)).ToArray();
            if (Parse(fields, out var record) is { } problem)
            {
                return RecordCsvRead.Failed(line, problem);
            }

            records.Add(record!);
        }

        return new RecordCsvRead(records, 0, null);
    }

    /// <summary>A row as a record, or what is wrong with it (the record then null).</summary>
    private static string? Parse(string[] f, out SaveData? record)
    {
        record = null;
        if (f.Length != Columns.Length)
        {
            return $"{f.Length} fields where the header has {Columns.Length}";
        }

        if (!RecordTexts.TryParseDay(f[0], out var day) || DatePatternOf(day) != f[0])
        {
            return $"date {AppLog.Quote(f[0])} is not a day written like 2024/5/1";
        }

        if (!DateTime.TryParseExact(f[1], "HH':'mm", CultureInfo.InvariantCulture, DateTimeStyles.None, out _))
        {
            return $"time {AppLog.Quote(f[1])} is not a time written like 09:30";
        }

        var genre = Array.IndexOf(Trainers, f[2]);
        if (genre < 0)
        {
            return $"trainer {AppLog.Quote(f[2])} is none of {string.Join(", ", Trainers)}";
        }

        var values = new int[Columns.Length - 3];
        for (var i = 3; i < Columns.Length; i++)
        {
            if (!int.TryParse(f[i], NumberStyles.None, CultureInfo.InvariantCulture, out values[i - 3]))
            {
                return $"{Columns[i]} {AppLog.Quote(f[i])} is not a whole number from 0";
            }
        }

        var r = new SaveData
        {
            Date = f[0], Time = f[1], Genre = (SaveData.eGenre)genre,
            Level = values[0], Mode = values[1], Parts = values[2],
            Numbers = values[3..(3 + SetCount)],
            BreakTime = values[6], Weight = values[7], KneePad = values[8], Depth = values[9],
        };
        if (RecordCheck.Problem(r) is { } problem)
        {
            return "not a record the app keeps: " + problem;
        }

        record = r;
        return null;
    }

    private static string DatePatternOf(DateTime day) =>
        Platform.Time.DatePattern.Format(day, "yyyy/M/d");

    /// <summary>The first line (from 1) holding bytes that are not UTF-8, or null when all are.</summary>
    private static int? FirstLineNotUtf8(byte[] bytes)
    {
        var strict = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
        var line = 1;
        var start = 0;
        for (var i = 0; i <= bytes.Length; i++)
        {
            if (i < bytes.Length && bytes[i] != '\n')
            {
                continue;
            }

            try
            {
                strict.GetCharCount(bytes, start, i - start);
            }
            catch (DecoderFallbackException)
            {
                return line;
            }

            line++;
            start = i + 1;
        }

        return null;
    }
}
