/*
 * Measures how many words of the English clips a speech recogniser gets wrong. The expected
 * sentences come from the localization table, Recognise turns the clip of the same key into text
 * through two outside programs, Words brings both sides to one form and Distance counts the
 * differences. Errors and words are summed over all clips before dividing, so a long sentence
 * weighs more than a short one.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Lumeta.Platform.Localization;
using Lumeta.Platform.Storage;

namespace Lumeta.App.Tests.shell;

/// <summary>
/// An off-the-shelf speech recogniser listens to every English sentence clip; the words it
/// misses, over all of them, stay under 30 %. A voice that a machine cannot follow is hard to
/// follow for a person in the middle of a workout too.
/// </summary>
public sealed partial class VoiceIntelligibilityTests
{
    private const double MaxWordError = 0.30;

    /// <summary>
    /// Applied to lower-case text only; digits and accented letters count as other characters and
    /// become spaces.
    /// </summary>
    [GeneratedRegex("[^a-z' ]")]
    private static partial Regex NotAWordCharacter();

    [ToolFact("pocketsphinx_continuous", "sox")]
    public void TheRecogniserHearsTheEnglishSentences()
    {
        var assets = AssetLocator.FindRoot();
        var table = TsvTable.Parse(File.ReadAllText(Path.Combine(assets, "localization", "LocalizeAsset_211012.tsv")), unescape: true);
        var english = table.ColumnOf("en");
        // Leaves out rows whose text contains " | " and those with fewer than four words; the key
        // in the first column names the clip.
        var sentences = table.Rows
            .Where(row => !row[english].Contains(" | ", StringComparison.Ordinal))
            .Select(row => (Key: row[0], Words: Words(row[english])))
            .Where(s => s.Words.Length >= 4)
            .ToList();
        // Shared by the parallel runs, which stay apart because each WAV file is named after its
        // clip.
        var work = Directory.CreateTempSubdirectory("lumeta-asr-").FullName;
        try
        {
            var errors = sentences.AsParallel().WithDegreeOfParallelism(8)
                .Select(s => Distance(s.Words, Words(Recognise(Path.Combine(assets, "voice", "en", s.Key + ".ogg"), work))))
                .Sum();
            var total = sentences.Sum(s => s.Words.Length);
            // Checked before the division, so the total cannot be zero there.
            Assert.True(sentences.Count > 60, $"only {sentences.Count} sentences found");
            Assert.True((double)errors / total <= MaxWordError, $"word error {(double)errors / total:P1} over {sentences.Count} clips");
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>
    /// Hyphens and line breaks separate words, and empty pieces are dropped: "Well-done, go!"
    /// becomes well, done, go.
    /// </summary>
    private static string[] Words(string text) =>
        NotAWordCharacter().Replace(text.ToLowerInvariant().Replace('-', ' ').Replace('\n', ' '), " ")
            .Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>What the recogniser hears in a clip, decoded to 16 kHz with a little silence around it.</summary>
    private static string Recognise(string clip, string work)
    {
        var wav = Path.Combine(work, Path.GetFileNameWithoutExtension(clip) + ".wav");
        Run("sox", clip, "-r", "16000", "-c", "1", "-b", "16", wav, "pad", "0.3", "0.3");
        return Run("pocketsphinx_continuous", "-infile", wav, "-logfn", "/dev/null");
    }

    private static string Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        // Standard output is read in the background while standard error is drained here. Reading
        // one to its end before the other could hang, as the program blocks once the unread pipe
        // is full.
        var output = process.StandardOutput.ReadToEndAsync();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} failed");
        return output.Result;
    }

    /// <summary>Word-level edit distance.</summary>
    private static int Distance(string[] reference, string[] heard)
    {
        // Entry j is the distance from the reference words taken so far to the first j heard
        // words; with no reference words that is j extra words.
        var row = Enumerable.Range(0, heard.Length + 1).ToArray();
        for (var i = 1; i <= reference.Length; i++)
        {
            // Keeps the previous row's value to the left, which the next assignment overwrites.
            var diagonal = row[0];
            row[0] = i;
            for (var j = 1; j <= heard.Length; j++)
            {
                var above = row[j];
                // The cheapest of a missed word, an extra word, and a match or substitution. For
                // reference "a b" and heard "b" the row goes from 0 1 to 1 1 and then 2 1, so the
                // distance is 1.
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (reference[i - 1] == heard[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }

        return row[heard.Length];
    }
}
