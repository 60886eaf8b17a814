using System.Buffers.Binary;

namespace Lumeta.Window.Tests.Sound;

/// <summary>
/// A mono 16-bit recording and what can be read off it: where sounds begin after silence, and the
/// level of a stretch of time, overall or of one frequency.
/// </summary>
internal sealed class Recording
{
    private const double Hop = 0.005;

    private Recording(float[] samples, int rate)
    {
        Samples = samples;
        Rate = rate;
    }

    public float[] Samples { get; }

    public int Rate { get; }

    public double Seconds => (double)Samples.Length / Rate;

    /// <summary>Reads a WAV file's first data chunk to the end of the file (a recorder may leave its length unset).</summary>
    public static Recording Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var at = 12;
        var rate = 22050;
        while (at + 8 <= bytes.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes, at, 4);
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4)), (uint)(bytes.Length - at - 8));
            if (id == "fmt ")
            {
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 12));
            }
            else if (id == "data")
            {
                var data = bytes.AsSpan(at + 8, (bytes.Length - at - 8) & ~1);
                var samples = new float[data.Length / 2];
                for (var i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(2 * i)..]) / 32768f;
                }

                return new Recording(samples, rate);
            }

            at += 8 + size + (size & 1);
        }

        throw new InvalidDataException($"{path} holds no sound data");
    }

    /// <summary>RMS level in dBFS of the stretch from <paramref name="from"/> to <paramref name="to"/> seconds.</summary>
    public double Level(double from, double to)
    {
        var (first, last) = Span(from, to);
        double sum = 0;
        for (var i = first; i < last; i++)
        {
            sum += Samples[i] * Samples[i];
        }

        return 10 * Math.Log10((sum / Math.Max(1, last - first)) + 1e-12);
    }

    /// <summary>
    /// The times at which sound begins: a 5 ms window above <paramref name="thresholdDb"/> after at
    /// least <paramref name="silence"/> seconds below it.
    /// </summary>
    public List<double> Onsets(double thresholdDb = -42, double silence = 0.15)
    {
        var onsets = new List<double>();
        var quiet = silence;
        for (var t = 0.0; t + Hop <= Seconds; t += Hop)
        {
            if (Level(t, t + Hop) < thresholdDb)
            {
                quiet += Hop;
                continue;
            }

            if (quiet >= silence)
            {
                onsets.Add(t);
            }

            quiet = 0;
        }

        return onsets;
    }

    /// <summary>
    /// The level in dBFS of one frequency over a stretch (a Goertzel filter): a full-scale sine at that
    /// frequency reads 0 dB, whatever else sounds at the same time.
    /// </summary>
    public double ToneLevel(double frequency, double from, double to)
    {
        var (first, last) = Span(from, to);
        var k = 2 * Math.Cos(2 * Math.PI * frequency / Rate);
        double s1 = 0, s2 = 0;
        for (var i = first; i < last; i++)
        {
            (s1, s2) = (Samples[i] + (k * s1) - s2, s1);
        }

        var n = Math.Max(1, last - first);
        var power = (s1 * s1) + (s2 * s2) - (k * s1 * s2);
        return 10 * Math.Log10((4 * power / ((double)n * n)) + 1e-12);
    }

    private (int First, int Last) Span(double from, double to) =>
        (Math.Clamp((int)(from * Rate), 0, Samples.Length), Math.Clamp((int)(to * Rate), 0, Samples.Length));
}
