namespace Lumeta.Window.Tests.Sound;

/// <summary>
/// What the app plays, heard through a virtual speaker: the app runs a push-up workout in its own
/// window on the real clock while its speaker is recorded, and the recording is read against the
/// script's trace. Only times between sounds are compared: the recording begins with the first sound.
/// The tests run alone, after the others, so that no other test's load shifts the beat.
/// </summary>
[Collection(SoundCollection.Name)]
public sealed class SoundRecordingTests
{
    // The sound device starts a clip at its next period, and the frame that plays it may start late:
    // an onset is known to a few tens of milliseconds.
    private const double Tolerance = 0.04;
    private const string StartWithoutTutorial = "frames 2\ntap EnableTutoria//DisableButton\ntap goScene\n";

    [SoundFact]
    public void ACountedSet_IsHeardOnItsBeat_OneOnsetPerVoice()
    {
        var (heard, _, recording) = ScriptedRun.Record(StartWithoutTutorial + "until voice PushUp_22 60\nwait 1\n");
        var counts = heard.Where(h => h.Kind == "voice" && IsCount(h.Key)).ToList();
        Assert.True(counts.Count >= 15, $"only {counts.Count} counts in the trace");

        // The set is the run of sounds that begin about a second apart; it holds one onset per count
        // (and the start announcement's, where that began a beat before the first count).
        var onsets = recording.Onsets();
        var set = LongestRunOfBeats(onsets);
        Assert.True(set.Count == counts.Count || set.Count == counts.Count + 1, $"{set.Count} onsets on the beat for {counts.Count} counts: {Describe(counts, onsets)}");
        var beats = set.Skip(set.Count - counts.Count).ToList();
        Assert.All(beats.Zip(beats.Skip(1), (a, b) => b - a), beat => Assert.InRange(beat, 1.0 - Tolerance, 1.05 + Tolerance));
    }

    private static List<double> LongestRunOfBeats(List<double> onsets)
    {
        List<double> best = [], run = [];
        foreach (var onset in onsets)
        {
            run = run.Count > 0 && onset - run[^1] is > 0.9 and < 1.2 ? run : [];
            run.Add(onset);
            best = run.Count > best.Count ? [.. run] : best;
        }

        return best;
    }

    [SoundFact]
    public void Muting_SilencesTheSpeaker_AndUnmutingBringsTheCountsBack()
    {
        var (heard, trace, recording) = ScriptedRun.Record(StartWithoutTutorial +
            "until voice PushUp_16 30\nwait 2.2\ntap buttonUnMute\nwait 3\ntap buttonMute\nwait 3\n");
        var volumes = trace.Where(e => e.GetProperty("event").GetString() == "volume")
            .Select(e => (Time: e.GetProperty("t").GetDouble(), Volume: e.GetProperty("volume").GetDouble())).ToList();
        var muted = volumes.First(v => v.Volume == 0).Time;
        var unmuted = volumes.First(v => v.Volume > 0 && v.Time > muted).Time;
        var counts = heard.Where(h => h.Kind == "voice" && IsCount(h.Key)).ToList();
        var before = counts.Where(h => h.End < muted).ToList();
        var whileMuted = counts.Where(h => h.Time > muted && h.End < unmuted).ToList();
        var after = counts.Where(h => h.Time > unmuted + 0.05).ToList();
        Assert.True(before.Count >= 2 && whileMuted.Count >= 2 && after.Count >= 2, "the script did not count through mute and unmute");

        // Muted, the speaker stays silent where the trace played counts; unmuted, the counts are heard again.
        var silence = LongestSilence(recording);
        Assert.True(silence.Length >= unmuted - muted - 0.5, $"the longest silence lasts {silence.Length:0.00} s of {unmuted - muted:0.00} s muted");
        var later = recording.Onsets().Where(o => o > silence.From + silence.Length).ToList();
        Assert.True(LongestRunOfBeats(later).Count >= after.Count, $"the counts after unmuting are not heard: {Describe(after, later)}");
    }

    [SoundFact]
    public void ASoundEffect_IsHeardOverAPlayingVoice_NotAfterIt()
    {
        // "Let's begin!" is spoken a few seconds into the workout, when the sound device runs steadily;
        // the way back is pressed while it speaks, and its effect must sound at once, mixed over it.
        var (heard, _, recording) = ScriptedRun.Record(StartWithoutTutorial + "until voice PushUp_15 30\nwait 0.15\ntap BackScene\nwait 1.5\n");
        var voice = heard.Last(h => h.Key == "PushUp_15");
        var effect = heard.Last(h => h.Kind == "sound" && h.Key == "next");
        var planned = effect.Time - voice.Time;
        Assert.InRange(planned, 0.05, voice.Length - 0.2);

        // The effect's high note (B5) comes about 0.1 s after it begins. Read against the voice's onset
        // in the recording, it falls where the voice still speaks; an effect held back until the voice
        // ended would sound a whole voice length after that onset.
        var tone = Strongest(recording, 987.77, from: 1.0);
        var onset = recording.Onsets().Last(o => o < tone - 0.05);
        Assert.True(recording.ToneLevel(987.77, tone, tone + 0.02) > -30, $"the effect's note is not heard (strongest at {tone:0.00} s)");
        Assert.InRange(tone - onset, planned, planned + 0.2);
    }

    [SoundFact]
    public void Pausing_HoldsAVoiceMidWord_AndResumingLetsItFinish()
    {
        // "Get ready" speaks for about 1.7 s; paused 1 s in, the speaker falls silent for the whole
        // pause, and the rest of the voice sounds when it is resumed (the next voice would come only
        // after the script ends). A voice left playing through the pause, or one dropped by it,
        // leaves no sound after a pause-long silence.
        var (heard, _, recording) = ScriptedRun.Record(StartWithoutTutorial + "until voice PushUp_14 30\nwait 1.0\nkey P\nwait 3\nkey P\nwait 1.2\n");
        Assert.True(heard.Last(h => h.Key == "PushUp_14").Length > 1.5, "the announcement is too short to be cut by the pause");

        var resumed = recording.Onsets()[^1];
        var silence = LongestSilence(recording, until: resumed);
        Assert.InRange(silence.Length, 3.0 - 0.4, 3.0 + 0.6);
        Assert.InRange(resumed - (silence.From + silence.Length), 0, 0.1);
        Assert.True(recording.Level(resumed, resumed + 0.3) > -50, $"the rest of the voice is not heard after the pause ({recording.Level(resumed, resumed + 0.3):0} dBFS)");
    }

    /// <summary>The start of the 20 ms stretch, after <paramref name="from"/> seconds, where a frequency sounds loudest.</summary>
    private static double Strongest(Recording recording, double frequency, double from)
    {
        var (best, level) = (from, double.MinValue);
        for (var t = from; t + 0.02 <= recording.Seconds; t += 0.01)
        {
            var here = recording.ToneLevel(frequency, t, t + 0.02);
            (best, level) = here > level ? (t, here) : (best, level);
        }

        return best;
    }

    /// <summary>The longest stretch below -80 dBFS (digital silence), measured in 10 ms steps, up to <paramref name="until"/> seconds.</summary>
    private static (double From, double Length) LongestSilence(Recording recording, double? until = null)
    {
        (double From, double Length) best = (0, 0);
        var from = -1.0;
        for (var t = 0.0; t + 0.01 <= (until ?? recording.Seconds); t += 0.01)
        {
            if (recording.Level(t, t + 0.01) >= -80)
            {
                from = -1;
                continue;
            }

            from = from < 0 ? t : from;
            best = t + 0.01 - from > best.Length ? (from, t + 0.01 - from) : best;
        }

        return best;
    }

    private static string Describe(IEnumerable<Heard> sounds, IEnumerable<double> onsets) =>
        $"planned {string.Join(" ", sounds.Select(h => $"{h.Key}@{h.Time:0.000}"))}; onsets {string.Join(" ", onsets.Select(o => $"{o:0.000}"))}";

    private static bool IsCount(string key) => key is "PushUp_16" or "PushUp_17" or "PushUp_18" or "PushUp_19" or "PushUp_20" or "PushUp_21";
}
