/*
 * Decodes the Ogg clips of a locale and measures them against lengths.tsv and fixed limits. The
 * theory runs once per locale and walks the files in that folder, and Check yields a line for each
 * broken rule. The lines are gathered first and asserted at the end, so one run names all the
 * faulty clips instead of stopping at the first.
 */
using System.Globalization;
using Lumeta.Platform.Storage;
using NVorbis;

namespace Lumeta.App.Tests.shell;

/// <summary>
/// Every voice clip is what the voice pipeline promises: mono Ogg Vorbis at 22050 Hz, as long as
/// its length entry says, at one loudness, starting and ending at silence (no click), and the
/// counts short enough to fit inside their one-second beat.
/// </summary>
public sealed class VoiceClipTests
{
    private const int SampleRate = 22050;
    private const double MaxBeatClip = 0.9;
    /// <summary>
    /// At 22050 Hz this is 110 samples at either end, after rounding down.
    /// </summary>
    private const double EdgeSeconds = 0.005;
    private const float MaxEdgeAmplitude = 0.05f;
    private static readonly string VoiceDir = Path.Combine(AssetLocator.FindRoot(), "voice");

    /// <summary>
    /// The clips spoken on the beat: PushUp_16 to PushUp_21 and Dumbbell_30 to Dumbbell_39, as the
    /// second argument of Range is a count.
    /// </summary>
    private static readonly HashSet<string> OnBeatKeys =
    [
        .. Enumerable.Range(16, 6).Select(n => $"PushUp_{n}"),
        .. Enumerable.Range(30, 10).Select(n => $"Dumbbell_{n}"),
    ];

    public static TheoryData<string> Locales => new() { "ja", "zh-CN", "zh-hant", "en" };

    [Theory]
    [MemberData(nameof(Locales))]
    public void EveryClipOfTheLocaleKeepsTheFormatLoudnessEdgesAndBeat(string locale)
    {
        var lengths = Lengths();
        var problems = new List<string>();
        foreach (var path in Directory.GetFiles(Path.Combine(VoiceDir, locale), "*.ogg").Order(StringComparer.Ordinal))
        {
            var key = Path.GetFileNameWithoutExtension(path);
            problems.AddRange(Check(locale, key, path, lengths).Select(p => $"{locale}/{key}: {p}"));
        }

        // Guards against a length table that was cut short or lacks the locale.
        Assert.True(lengths.Keys.Count(k => k.Locale == locale) > 100, "too few clips listed");
        Assert.Empty(problems);
    }

    private static IEnumerable<string> Check(string locale, string key, string path, Dictionary<(string Locale, string Key), double> lengths)
    {
        using var reader = new VorbisReader(path);
        if (reader.Channels != 1 || reader.SampleRate != SampleRate)
        {
            yield return $"{reader.Channels} channels at {reader.SampleRate} Hz";
            // The later measures assume one channel at the fixed rate, so nothing more can be said
            // of this clip.
            yield break;
        }

        var samples = new float[reader.TotalSamples];
        var read = reader.ReadSamples(samples, 0, samples.Length);
        var seconds = (double)read / SampleRate;
        // A clip without an entry fails here as well and is reported as listed at 0.000 s. The
        // tolerance of 0.02 s is 441 samples.
        if (!lengths.TryGetValue((locale, key), out var listed) || Math.Abs(listed - seconds) > 0.02)
        {
            yield return $"lasts {seconds:0.000} s, listed {listed:0.000} s";
        }

        // Root mean square of the samples in decibels relative to full scale 1.0: a value of 0.1
        // gives -20, which is inside the range.
        var rms = 20 * Math.Log10(Math.Sqrt(samples.Take(read).Average(s => (double)s * s)));
        if (rms is < -22 or > -15)
        {
            yield return $"RMS {rms:0.0} dBFS outside -22..-15";
        }

        var edge = (int)(EdgeSeconds * SampleRate);
        var head = samples.Take(edge).Max(MathF.Abs);
        // Counts back from the samples really decoded, not from the end of the array, whose unread
        // rest would be zeros and pass as silence.
        var tail = samples.Skip(read - edge).Take(edge).Max(MathF.Abs);
        if (head > MaxEdgeAmplitude || tail > MaxEdgeAmplitude)
        {
            yield return $"edges reach {head:0.000} / {tail:0.000}";
        }

        if (OnBeatKeys.Contains(key) && seconds > MaxBeatClip)
        {
            yield return $"a count of {seconds:0.000} s does not fit its beat";
        }
    }

    /// <summary>
    /// Skips the heading row, then reads locale, key and seconds. A repeated pair of locale and key
    /// throws, and the invariant culture keeps the decimal point readable on any machine.
    /// </summary>
    private static Dictionary<(string Locale, string Key), double> Lengths() =>
        File.ReadAllLines(Path.Combine(VoiceDir, "lengths.tsv")).Skip(1)
            .Select(line => line.Split('\t'))
            .ToDictionary(c => (c[0], c[1]), c => double.Parse(c[2], CultureInfo.InvariantCulture));
}
