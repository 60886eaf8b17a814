namespace Lumeta.App.pushup;

/// <summary>One set of a programme. <see cref="breaktime_minutes"/> is the rest after the set, in seconds.</summary>
public readonly struct tTraningSet(PushUpSetting_Data.eMode m, PushUpSetting_Data.eLevel l, int s, int p, float tn)
{
    public PushUpSetting_Data.eMode mode { get; } = m;

    public PushUpSetting_Data.eLevel level { get; } = l;

    public int setnum { get; } = s;

    public int pushup_num { get; } = p;

    public float breaktime_minutes { get; } = tn;
}
